namespace Varnhold.Maps;

/// <summary>
/// The nodes a search has found but not expanded, in numbered slots. A new node takes the slot vacated last, and
/// among equal scores the lowest slot wins: that order picks between equally good routes, alike on every client.
/// </summary>
internal sealed class OpenSet(int capacity)
{
    private const long Vacant = long.MaxValue;

    private readonly long[] _scores = new long[capacity];
    private readonly int[] _nodes = new int[capacity];
    private readonly Stack<int> _vacated = new(capacity);
    private int _slotsUsed;

    public bool IsEmpty => _slotsUsed == 0;

    /// <returns>The node's slot.</returns>
    public int Add(int node, Fixed64 score)
    {
        if (!_vacated.TryPop(out var slot))
            slot = _slotsUsed++;
        _nodes[slot] = node;
        Rescore(slot, score);
        return slot;
    }

    public void Rescore(int slot, Fixed64 score) => _scores[slot] = score.RawValue;

    public int TakeMinScoreNode()
    {
        var scores = _scores.AsSpan(0, _slotsUsed);
        var lowest = Vacant;
        foreach (var score in scores)
            lowest = Math.Min(lowest, score);
        var slot = scores.IndexOf(lowest);

        scores[slot] = Vacant;
        _vacated.Push(slot);
        if (_vacated.Count == _slotsUsed)
            Clear();
        return _nodes[slot];
    }

    public void Clear()
    {
        _slotsUsed = 0;
        _vacated.Clear();
    }
}
