namespace Varnhold.Server;

/// <summary>
/// Keeps a match's replay level with the turns that went out, without holding them up. A worker builds it, and
/// catches it up whenever it has fallen more than a turn or two behind; otherwise the caller follows it turn by turn.
/// While a worker has the replay, nothing else touches it.
/// </summary>
/// <param name="seats">Every seat, in the order of the roster that the clients were sent.</param>
/// <param name="resume">Called on the worker once it has done, so that the match goes on with what it did.</param>
internal sealed class Refereeing(MatchWorkers workers, Backend backend, IReadOnlyList<Seat> seats, Action resume)
{
    /// <summary>How far behind the caller still follows by itself: the turn just sent, and one that came meanwhile.</summary>
    private const int MostTurnsAtOnce = 2;

    private Task<Referee?>? _away;
    private int _awayTo;
    private Referee? _referee;
    private int _followed;
    private bool _isStarted;

    /// <summary>Whether the replay was built and has not failed, so that its verdict stands.</summary>
    public bool IsRefereed { get; private set; }

    /// <summary>Whether the replay has seen the match end. Only known while no worker has it.</summary>
    public bool IsOver => _referee is { IsOver: true };

    /// <summary>Whether there is no replay to wait for: it could not be built, or it failed.</summary>
    public bool IsMissing => _isStarted && _away is null && _referee is null;

    /// <summary>Completes once no worker has the replay.</summary>
    public Task Away => _away ?? Task.CompletedTask;

    /// <summary>Whether the replay has followed all of the turns, or is over, or there is none to follow them.</summary>
    /// <remarks>A replay that a worker is done with is taken back first.</remarks>
    public bool IsLevelWith(IReadOnlyList<byte[]> history)
    {
        TakeBack();
        return _away is null
            && (_referee is null ? _isStarted || history.Count == 0 : _referee.IsOver || _followed == history.Count);
    }

    /// <summary>Brings the replay up to the start message and the turns after it, or has a worker do it.</summary>
    /// <param name="here">Whether to do it all on this thread, however far behind it is.</param>
    public void Follow(IReadOnlyList<byte[]> history, bool here = false)
    {
        if (!IsLevelWith(history) && _away is null)
        {
            var (from, to) = (_followed, history.Count);
            var (referee, turns) = (_referee, history.Take(to).ToArray());
            (_referee, _isStarted) = (null, true);
            if (here || (referee is not null && to - from <= MostTurnsAtOnce))
            {
                _referee = Follow(referee, turns, from);
                (_followed, IsRefereed) = (to, _referee is not null);
                return;
            }
            (_away, _awayTo) = (workers.Soon(() => Follow(referee, turns, from), resume), to);
        }
    }

    /// <summary>How the match ended, by the replay, which is then let go; null when there is none.</summary>
    public MatchReport? TakeVerdict()
    {
        if (_referee is not { } referee)
            return null;
        _referee = null;
        try
        {
            return referee.Verdict;
        }
        catch (Exception fault)
        {
            IsRefereed = false;
            Tell(fault, _followed - 1);
            return null;
        }
        finally
        {
            Dispose(referee);
        }
    }

    /// <summary>Lets the replay go without a verdict, as the server stops.</summary>
    public void Drop()
    {
        TakeBack();
        if (_referee is { } referee)
            Dispose(referee);
        _referee = null;
    }

    private void TakeBack()
    {
        if (_away is not { IsCompleted: true } back)
            return;
        _away = null;
        // A worker that failed has told of it already.
        _referee = back.IsCompletedSuccessfully ? back.Result : null;
        (_followed, IsRefereed) = (_awayTo, _referee is not null);
    }

    // The replay is the server's own: if it fails, that is told once and the match goes on for the clients, to end
    // undecided, since a client's word cannot stand in for it.
    private Referee? Follow(Referee? referee, byte[][] turns, int from)
    {
        if (referee is null)
        {
            if ((referee = Build(turns[0])) is null)
                return null;
            from = 1;
        }
        for (var turn = from; turn < turns.Length && !referee.IsOver; turn++)
        {
            try
            {
                referee.Follow(turns[turn]);
            }
            catch (Exception fault)
            {
                Tell(fault, turn);
                Dispose(referee);
                return null;
            }
        }
        return referee;
    }

    private Referee? Build(byte[] start)
    {
        try
        {
            return new Referee(backend.Rules, start, seats, backend.Options.OnFault);
        }
        catch (InvalidDataException broken)
        {
            // The clients cannot play it either, so it ends undecided with the turns.
            backend.Options.Log(ServerLogLevel.Warning, $"A match cannot be refereed: {broken.Message}");
        }
        catch (Exception fault)
        {
            backend.Options.OnFault(new InvalidOperationException("A match cannot be refereed", fault));
        }
        return null;
    }

    private void Tell(Exception fault, int turns) =>
        backend.Options.OnFault(
            new InvalidOperationException(
                $"The replay of a match failed after {turns * TurnRelay.FramesPerTurn} frames",
                fault
            )
        );

    // The scope goes even if a replay that failed cannot be torn down, so no match's state outlives it.
    private void Dispose(Referee referee)
    {
        try
        {
            referee.Dispose();
        }
        catch (Exception fault)
        {
            backend.Options.OnFault(fault);
        }
    }
}
