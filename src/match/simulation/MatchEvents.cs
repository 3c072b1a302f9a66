namespace Varnhold.EcsComponent;

/// <summary>A line of the kill feed: who fell to whom or, with a message, an announcement about the killer.</summary>
public sealed record HeroDeath(
    TeamType KillerTeam,
    int KillerIndex,
    string? Message,
    TeamType VictimTeam,
    int VictimIndex
);

/// <summary>The game events whose arguments belong to the match.</summary>
public static class MatchEvents
{
    /// <summary>A local control issued a command, to be sent to the game server.</summary>
    public static readonly EventChannel<CommandCode, Command.Vector> OnCommandReceived = new(
        GameEventType.OnCommandReceived
    );

    public static readonly EventChannel<HeroDeath> OnHeroDead = new(GameEventType.OnHeroDead);

    /// <summary>Every hero of a team earns this much experience.</summary>
    public static readonly EventChannel<TeamType, int> OnHeroExpUp = new(GameEventType.OnHeroExpUp);

    /// <summary>The amount is negative for damage.</summary>
    public static readonly EventChannel<EcsEntity, int> OnHpChange = new(GameEventType.OnHpChange);

    public static readonly EventChannel<EcsEntity> CreateHpUI = new(GameEventType.CreateHpUI);
    public static readonly EventChannel<EcsEntity> OnHpTeamChange = new(GameEventType.OnHpTeamChange);

    public static readonly EventChannel<EcsEntity, bool> OnHpActiveChange = new(GameEventType.OnHpActiveChange);

    public static readonly EventChannel<EcsEntity, DesignBuffData> OnBuffStarted = new(GameEventType.OnBuffStarted);

    public static readonly EventChannel<EcsEntity, DesignBuffData> OnBuffEnded = new(GameEventType.OnBuffEnded);

    /// <summary>The caster and its slot.</summary>
    public static readonly EventChannel<EcsEntity, int> OnSkillPreparationCancel = new(
        GameEventType.OnSkillPreparationCancel
    );

    /// <summary>The caster, its slot and the target index of its command.</summary>
    public static readonly EventChannel<EcsEntity, int, int> OnSkillPreparationStart = new(
        GameEventType.OnSkillPreparationStart
    );
}
