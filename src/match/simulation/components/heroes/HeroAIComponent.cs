namespace Varnhold.EcsComponent;

/// <summary>What a computer hero is doing and what it has in mind.</summary>
public sealed class HeroAIComponent : IChecksummed
{
    public const int NoSkill = -1;

    public enum HeroAIState
    {
        None,
        AttackTarget,
        ApproachTarget,
        FindSupply,
        FindDune,
        StayDune,
    }

    /// <summary>The hero's difficulty: a row of the ai_setting table.</summary>
    public int Level { get; set; } = 1;

    /// <summary>Frames until the target is chosen again.</summary>
    public int ActionTimer { get; set; }

    public int SpSkillTimer { get; set; }

    public int SkillTimer { get; set; }

    /// <summary>The slot the hero means to cast next.</summary>
    public int CastSkillIndex { get; set; } = NoSkill;

    public HeroAIState State { get; set; }

    /// <summary>The dune cell the hero heads for; the zero vector stands for none.</summary>
    public FixedVector3 DunePos { get; set; }

    /// <summary>Where the hero stood in its last frame, to tell when it is held still on its way.</summary>
    public FixedVector3 LastPosition { get; set; }

    /// <summary>Frames in a row that the hero has been held still while it had a way to walk.</summary>
    public int StillFrames { get; set; }

    public EcsEntity? Target { get; set; }

    public EcsEntity? Supply { get; set; }

    public Fixed64 SpSkillProb => Setting?.SpSkillProb ?? 0;

    public Fixed64 SkillProb => Setting?.SkillProb ?? 0;

    private DesignAISettingData? Setting =>
        DesignManager.Instance.GetData<DesignAISettingTable, DesignAISettingData>(Level);

    public void WriteState(StateWriter state)
    {
        state.Write([Level, ActionTimer, SpSkillTimer, SkillTimer, CastSkillIndex, (int)State, StillFrames]);
        state.Write(DunePos);
        state.Write(LastPosition);
    }
}
