namespace Varnhold.Physics;

/// <summary>How two bodies treat each other. Of two bodies' own rules, the later one here holds.</summary>
public enum CollisionRule
{
    /// <summary>No rule of its own: the groups decide, and where they are silent the pair is normal.</summary>
    Defer,

    /// <summary>They block each other and report their contact.</summary>
    Normal,

    /// <summary>They report their contact but pass through each other.</summary>
    NoSolver,

    /// <summary>They never meet. A body with this as its own rule is hidden from queries too.</summary>
    NoBroadPhase,
}

/// <summary>A kind of body for which a space keeps pair rules.</summary>
public sealed class CollisionGroup
{
    private readonly int _index;
    private CollisionRule[] _rules = [];

    internal CollisionGroup(int index) => _index = index;

    internal CollisionRule RuleWith(CollisionGroup? other) =>
        other is not null && other._index < _rules.Length ? _rules[other._index] : CollisionRule.Defer;

    internal void SetRuleWith(CollisionGroup other, CollisionRule rule)
    {
        if (other._index >= _rules.Length)
            Array.Resize(ref _rules, other._index + 1);
        _rules[other._index] = rule;
    }
}
