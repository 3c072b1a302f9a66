using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>
/// The match: turns go out on the clock, whoever is listening, and the server's own replay of them settles the result,
/// once. What clients report is only compared with it.
/// </summary>
/// <remarks>
/// A match that everyone has left goes on in the same way, one turn at a time, so that a player whose game was killed
/// or lost its line finds it still running on logging in again, and so that it costs the real-time thread no more than
/// a match that is watched.
/// </remarks>
internal sealed class BattlePhase(Room room) : RoomPhase(room)
{
    /// <summary>Clients play the ready animation for three seconds before they listen for the start.</summary>
    public static readonly TimeSpan Prelude = TimeSpan.FromSeconds(4);

    /// <summary>How long a report that is ahead of the replay waits for its answer. Clients give up after ten seconds.</summary>
    public static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(5);

    /// <summary>How long slow clients have, after the last turn, to reach the end and report it.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromSeconds(60);

    private readonly TurnRelay _relay = new(room.Backend.Rules.Match.TimeLimit);
    private readonly OrderedDictionary<Seat, MatchReport> _reports = [];
    private readonly List<(Connection Connection, Request Request, TimeSpan Due)> _unanswered = [];
    private readonly HashSet<Seat> _sawTheEnd = [];
    private Task<Referee>? _building;
    private Referee? _referee;
    private int _followed;
    private MatchReport? _verdict;
    private bool _isRefereed;

    private TimeSpan NextDue => Prelude + TurnRelay.TurnLength * _relay.History.Count;

    public override void Begin()
    {
        foreach (var seat in Room.Players)
            Room.Backend.Battles.Forget(seat.Id);
        Room.Push("finalChar", Room.Roster());
    }

    public override void OnJoined(Seat seat)
    {
        seat.Connection!.Push("finalChar", Room.Roster());
        foreach (var message in _relay.History)
            seat.Connection.Send(message);
    }

    public void OnCommand(Seat seat, Command command) => _relay.Submit(seat.Id, command);

    public override void OnRequest(Seat seat, Request request)
    {
        Refusal.Unless(request.Method == "game_result", ResponseCode.OutOfOrder);
        var report = MatchReport.Read(seat, request.Data, Room.Players);
        Refusal.Unless(report.Frames <= _relay.FramesSent && _relay.FramesSent > 0, ResponseCode.OutOfOrder);
        Refusal.Unless(_reports.TryAdd(seat, report), ResponseCode.OutOfOrder);

        seat.IsHeld = false;
        if (_verdict is { } verdict)
            Compare(seat, report, verdict);
        _unanswered.Add((seat.Connection!, request, Elapsed + ReportWait));
    }

    // The hero stays in the match, so it must not keep walking the way that its player last steered.
    public override void OnLeft(Seat seat) =>
        _relay.Submit(seat.Id, new Command { Code = CommandCode.Direction, Move = new Command.Vector() });

    public override void Update()
    {
        SendDueTurns();
        // A replay that was built since the last turn may have seen the match end by now.
        FollowSent();
        SettleIfDecided();
        var isAbandoned = _relay.IsFinished && (!Room.Connected.Any() || Elapsed >= NextDue + Linger);
        if (isAbandoned)
            Settle();

        foreach (var waiting in _unanswered.FindAll(waiting => _verdict is not null || Elapsed >= waiting.Due))
        {
            waiting.Connection.Answer(waiting.Request);
            _unanswered.Remove(waiting);
        }
        if (isAbandoned || (_verdict is not null && !Room.Connected.Any()))
            Room.Close();
    }

    /// <summary>Settles now if the match is over, and says whether it is settled.</summary>
    /// <remarks>
    /// Clients ask once they have seen the end, so a replay that is still being built is waited for, and then it is the
    /// judge of whether the match is over.
    /// </remarks>
    public bool SettleIfOver()
    {
        FollowSent(waitForBuild: true);
        SettleIfDecided();
        return _verdict is not null;
    }

    private void SendDueTurns()
    {
        while (!_relay.IsFinished && Elapsed >= NextDue)
            SendTurn();
        if (!_relay.IsFinished)
            Room.Loop.WakeAt(Began + NextDue);
    }

    private void SendTurn()
    {
        var message =
            _relay.History.Count == 0
                ? _relay.Start(Room.Random.Next(), [.. Room.Seats.Select(seat => seat.Id)])
                : _relay.NextTurn();
        foreach (var seat in Room.Connected)
            seat.Connection!.Send(message);

        if (_relay.History.Count == 1)
            Build(message);
        FollowSent();
        if (_relay.IsFinished)
            _sawTheEnd.UnionWith(Room.Connected);
        SettleIfDecided();
    }

    // Without a replay there is nothing to wait for once the turns are over.
    private void SettleIfDecided()
    {
        if (_referee is { IsOver: true } || (_referee is null && _building is null && _relay.IsFinished))
            Settle();
    }

    // Building a replay loads its map and readies every system: some milliseconds for each match that starts, which
    // would hold up the turns of every other match. So a worker builds it while the turns go out on time, and hands it
    // over whole: the real-time thread touches it only once it is done, and then it alone.
    private void Build(byte[] start)
    {
        var (rules, seats, onFault) = (Room.Backend.Rules, Room.Seats.ToArray(), Room.Backend.Options.OnFault);
        _building = Task.Run(() => new Referee(rules, start, seats, onFault));
    }

    // The replay catches up with the turns that went out while it was being built, normally one or two. Once the turns
    // are over, settling cannot go on without it, so it is waited for then; a match lasts minutes, a build milliseconds.
    private void FollowSent(bool waitForBuild = false)
    {
        if (_building is { } building && (building.IsCompleted || waitForBuild || _relay.IsFinished))
            Adopt(building);
        Ask(referee =>
        {
            while (_followed < _relay.History.Count)
                referee.Follow(_relay.History[_followed++]);
        });
    }

    private void Adopt(Task<Referee> building)
    {
        _building = null;
        try
        {
            _referee = building.GetAwaiter().GetResult();
            _isRefereed = true;
            // The start message built it.
            _followed = 1;
        }
        catch (InvalidDataException broken)
        {
            // The clients cannot play it either, so it ends undecided with the turns.
            Room.Backend.Options.Log(ServerLogLevel.Warning, $"A match cannot be refereed: {broken.Message}");
        }
        catch (Exception fault)
        {
            Room.Backend.Options.OnFault(new InvalidOperationException("A match cannot be refereed", fault));
        }
    }

    // The replay is the server's own: if it fails, that is told once and the match goes on for the clients, to end
    // undecided, since a client's word cannot stand in for it. The turns already sent are not taken back.
    private void Ask(Action<Referee> step)
    {
        if (_referee is not { } referee)
            return;
        try
        {
            step(referee);
        }
        catch (Exception fault)
        {
            _referee = null;
            _isRefereed = false;
            Room.Backend.Options.OnFault(
                new InvalidOperationException($"The replay of a match failed after {_relay.FramesSent} frames", fault)
            );
            Room.Loop.Guard(referee.Dispose);
        }
    }

    private void Settle()
    {
        if (_verdict is not null)
            return;
        FollowSent();
        MatchReport? judged = null;
        Ask(referee => judged = referee.Verdict);
        var verdict = _verdict = judged ?? MatchReport.Undecided(_relay.FramesSent);
        if (_referee is { } referee)
            Room.Loop.Guard(referee.Dispose);
        _referee = null;
        _sawTheEnd.UnionWith(Room.Connected);
        foreach (var seat in Room.Players)
            seat.IsHeld = false;
        foreach (var (seat, report) in _reports)
            Compare(seat, report, verdict);

        Room.Backend.Battles.Settle(
            Room.Players.Select(seat => new Performance(
                seat.Id,
                seat.Pick!.HeroId,
                seat.Pick.SkinId,
                verdict.OutcomeFor(seat.Team),
                verdict.Tallies.GetValueOrDefault(seat.Id),
                _relay.SecondsOfPlay(verdict.Frames)
            )
            {
                IsRanked = Room.Players.Count() > 1,
                StayedToTheEnd = _sawTheEnd.Contains(seat),
            })
        );
    }

    // A report decides nothing, but one that differs points at a modified client or at one that went out of step.
    // Without a replay, nobody can be said to be.
    private void Compare(Seat seat, MatchReport report, MatchReport verdict)
    {
        if (_isRefereed && !report.AgreesWith(verdict))
            Room.Backend.Options.Log(
                ServerLogLevel.Warning,
                $"Desync: player {seat.Id} reported the end at frame {report.Frames} with {report}; the server's replay ended at frame {verdict.Frames} with {verdict}"
            );
    }
}
