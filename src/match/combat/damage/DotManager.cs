namespace Varnhold.Buff;

/// <summary>The damage and healing over time on one entity, at most one of each row.</summary>
public sealed class DotManager : IChecksummed
{
    private readonly SlotMap<DotAction> _dots = new();

    /// <summary>The present dots. Removing one while walking them is safe.</summary>
    public ReadOnlySpan<DotAction> Dots => _dots.Present;

    internal ReadOnlySpan<DotAction> NewDots => _dots.Added;

    internal ReadOnlySpan<DotAction> RemovedDots => _dots.Removed;

    public bool Contains(int dotId) => _dots.Find(dotId) is not null;

    public void Attach(DotAction action)
    {
        if (_dots.Find(action.Data.Id) is { } present)
            present.Stack(action);
        else
            _dots.Add(action.Data.Id, action);
    }

    /// <summary>Removes by row, so an action that was stacked onto another takes that one away.</summary>
    public bool Remove(DotAction action) => _dots.Remove(action.Data.Id);

    public void Clear() => _dots.Clear();

    public void WriteState(StateWriter state)
    {
        state.Write(Dots.Length);
        foreach (var dot in Dots)
            dot.WriteState(state);
    }

    internal void ClearNewAndRemovedDots() => _dots.ForgetChanges();
}
