namespace Varnhold.Server;

/// <summary>
/// Those that have work waiting on the real-time thread take turns at it: each has one piece done, in the order in
/// which they came, for as long as the budget lasts, so that nobody's flood keeps the turns or anybody else waiting.
/// </summary>
internal sealed class Rota<T>(RealtimeLoop loop)
    where T : notnull
{
    // Each at most once, in the order in which they are served.
    private readonly Queue<T> _turns = [];

    public bool IsEmpty => _turns.Count == 0;

    /// <summary>Takes a place at the back, for one that has nothing waiting so far.</summary>
    public void Enlist(T member) => _turns.Enqueue(member);

    /// <summary>
    /// Goes once round those that are waiting, until the budget is spent, and has the next look at the clock come at once
    /// if any are left.
    /// </summary>
    /// <param name="serveOne">
    /// Does one piece of the member's work, and tells whether more is left. It guards the piece itself, so that a failure
    /// still tells.
    /// </param>
    public void Serve(Func<T, bool> serveOne)
    {
        var ends = loop.Now + RealtimeLoop.Budget;
        for (var count = _turns.Count; count > 0 && loop.Now < ends; count--)
        {
            var member = _turns.Dequeue();
            if (serveOne(member))
                _turns.Enqueue(member);
        }
        if (_turns.Count > 0)
            loop.WakeAt(loop.Now);
    }
}
