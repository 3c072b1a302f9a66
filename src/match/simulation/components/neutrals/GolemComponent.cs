namespace Varnhold.EcsComponent;

/// <summary>A golem's patrol route and the hero it is after.</summary>
public sealed class GolemComponent : IChecksummed
{
    public enum GolemState
    {
        Patrol,
        Chase,
        Back,
    }

    public List<FixedVector3> Path { get; set; } = [];

    /// <summary>Where the golem left its route to give chase.</summary>
    public FixedVector3 LeavePos { get; set; }

    public int CurrentPathIndex { get; set; }

    public TeamType TargetTeam { get; private set; }

    public int TargetMemberIndex { get; private set; } = -1;

    public GolemState State { get; set; }

    public FixedVector3 PathNodePos => Path[CurrentPathIndex];

    public void SetTarget(TeamType team, int memberIndex) => (TargetTeam, TargetMemberIndex) = (team, memberIndex);

    public void ClearTarget() => SetTarget(TeamType.None, -1);

    public void WriteState(StateWriter state) =>
        state.Write([CurrentPathIndex, (int)TargetTeam, TargetMemberIndex, (int)State]);
}
