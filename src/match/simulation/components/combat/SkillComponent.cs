namespace Varnhold.EcsComponent;

/// <summary>One live action of a cast skill: a projectile, a blow or an area.</summary>
public sealed class SkillComponent(SkillAction skillAction, LaunchData launchData, int heroId) : IChecksummed
{
    /// <summary>The command id of the hero who cast it; 0 for a golem.</summary>
    public int HeroId { get; } = heroId;

    public SkillAction SkillAction { get; } = skillAction;

    public LaunchData LaunchData { get; } = launchData;

    public bool IsFirstCall { get; set; } = true;

    /// <summary>Frames elapsed, counted at the rate of the cast.</summary>
    public Fixed64 Frame { get; set; }

    /// <summary>Set when the caster dies or is stunned, or the match ends.</summary>
    public bool Interrupted { get; set; }

    public void WriteState(StateWriter state)
    {
        state.Write(IsFirstCall, Interrupted);
        state.Write(Frame);
    }
}
