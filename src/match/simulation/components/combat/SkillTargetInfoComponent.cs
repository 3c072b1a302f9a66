namespace Varnhold.EcsComponent;

/// <summary>The kinds of entity that a skill can tell apart.</summary>
public enum TargetType
{
    Hero,
    Golem,
    IronBox,
}

/// <summary>What a skill asks of an entity before hitting it.</summary>
public readonly record struct TargetInfo(TeamType TeamType, TargetType TargetType);

/// <summary>Makes an entity something that skills can aim at.</summary>
public sealed class SkillTargetInfoComponent : IChecksummed
{
    public TargetInfo Info { get; private set; }

    public void InitTeamAndTarget(TeamType team, TargetType target) => Info = new TargetInfo(team, target);

    public void ChangeTeam(TeamType team) => Info = Info with { TeamType = team };

    public void WriteState(StateWriter state) => state.Write([(int)Info.TeamType, (int)Info.TargetType]);
}
