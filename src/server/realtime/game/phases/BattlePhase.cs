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
    private Referee? _referee;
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

    /// <summary>Settles now if the finish command has gone out, and says whether the match is settled.</summary>
    public bool SettleIfOver()
    {
        if (_relay.IsFinished)
            Settle();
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
            Referee(message);
        else
            Ask(referee => referee.Follow(message));
        if (_relay.IsFinished)
            _sawTheEnd.UnionWith(Room.Connected);
        // Without a replay there is nothing to wait for once the turns are over.
        if (_referee is { IsOver: true } || (_referee is null && _relay.IsFinished))
            Settle();
    }

    private void Referee(byte[] start)
    {
        try
        {
            _referee = new Referee(Room.Backend.Rules, start, Room.Seats, Room.Backend.Options.OnFault);
            _isRefereed = true;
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
