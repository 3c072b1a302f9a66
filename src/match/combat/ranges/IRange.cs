namespace Varnhold.Skill;

/// <summary>The entity of a running action, and the target it was cast at.</summary>
internal readonly record struct RangeData(EcsEntity? Target, EcsEntity Skill);

/// <summary>The volume with which a skill action touches bodies.</summary>
internal interface IRange
{
    /// <summary>Fills the empty list with the bodies touched in this frame.</summary>
    void GetAttackTargets(RangeData data, List<Body> hits);
}

/// <summary>Touches nothing: the action is only there to be seen.</summary>
internal sealed class NoAttack : IRange
{
    public void GetAttackTargets(RangeData data, List<Body> hits) { }
}

/// <summary>Touches the cast's target, wherever it stands.</summary>
internal sealed class AssignedAttack : IRange
{
    public void GetAttackTargets(RangeData data, List<Body> hits)
    {
        if (data.Target?.Find<PhysicsEntityComponent>()?.Entity is { } body)
            hits.Add(body);
    }
}
