namespace Varnhold.Skill;

/// <summary>What one running action remembers of one receiver.</summary>
internal sealed class TargetData(EcsEntity receiver, Fixed64 initialFrame)
{
    public EcsEntity Receiver => receiver;

    /// <summary>The action's frame from which the next hit is allowed.</summary>
    public Fixed64 Frame { get; set; } = initialFrame;

    public int Count { get; set; }
}

/// <summary>Everybody that one running action has touched: a handful at most.</summary>
internal sealed class TargetsStorage
{
    private readonly List<TargetData> _targets = [];

    /// <summary>The receiver's record, begun now if this is the first touch.</summary>
    public TargetData AddTargets(EcsEntity receiver, Fixed64 currentFrame)
    {
        foreach (var known in _targets)
        {
            if (known.Receiver == receiver)
                return known;
        }
        _targets.Add(new TargetData(receiver, currentFrame));
        return _targets[^1];
    }
}
