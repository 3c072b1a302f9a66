namespace Varnhold.EcsComponent;

/// <summary>The member indexes that tell the neutral team's entities apart.</summary>
public enum NutrualTeamIndex
{
    Golem,
    IronBox,
}

/// <summary>An entity's team and place in it, and those of whoever hurt it last.</summary>
public sealed class TeamComponent : IChecksummed
{
    public TeamType TeamType { get; set; }

    public int MemberIndex { get; set; }

    public TeamType TeamIndexKiller { get; set; }

    public int MemberIndexKiller { get; set; }

    public void Init(TeamType team, int memberIndex) => (TeamType, MemberIndex) = (team, memberIndex);

    public void WriteState(StateWriter state) =>
        state.Write([(int)TeamType, MemberIndex, (int)TeamIndexKiller, MemberIndexKiller]);
}
