using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>The match: turns go out on the clock, whoever is listening, and the result is settled once.</summary>
internal sealed class BattlePhase(Room room) : RoomPhase(room)
{
    /// <summary>Clients play the ready animation for three seconds before they listen for the start.</summary>
    public static readonly TimeSpan Prelude = TimeSpan.FromSeconds(4);

    /// <summary>How long a report waits for the others. Clients give up on an answer after ten seconds.</summary>
    public static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(5);

    /// <summary>How long slow clients have, after the last turn, to reach the end and report it.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromSeconds(60);

    private readonly TurnRelay _relay = new(room.Backend.Rules.Match.TimeLimit);
    private readonly Ballot _ballot = new();
    private readonly List<(Connection Connection, Request Request, TimeSpan Due)> _unanswered = [];
    private readonly HashSet<Seat> _sawTheEnd = [];
    private TimeSpan? _lastReport;
    private bool _isSettled;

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

        _ballot.Cast(seat, report);
        _sawTheEnd.Add(seat);
        seat.IsHeld = false;
        _lastReport = Elapsed;
        _unanswered.Add((seat.Connection!, request, Elapsed + ReportWait));
    }

    // The hero stays in the match, so it must not keep walking the way that its player last steered.
    public override void OnLeft(Seat seat) =>
        _relay.Submit(seat.Id, new Command { Code = CommandCode.Direction, Move = new Command.Vector() });

    public override void Update()
    {
        SendDueTurns();
        var isAbandoned = _relay.IsFinished && (!Room.Connected.Any() || Elapsed >= NextDue + Linger);
        var silent = Room.Connected.Count(seat => !_ballot.HasVoted(seat));
        if (isAbandoned || _ballot.IsDecided(silent, isOverdue: Elapsed - _lastReport >= ReportWait))
            Settle();

        foreach (var waiting in _unanswered.FindAll(waiting => _isSettled || Elapsed >= waiting.Due))
        {
            waiting.Connection.Answer(waiting.Request);
            _unanswered.Remove(waiting);
        }
        if (isAbandoned || (_isSettled && !Room.Connected.Any()))
            Room.Close();
    }

    /// <summary>Settles now if the finish command has gone out, and says whether the match is settled.</summary>
    public bool SettleIfOver()
    {
        if (_relay.IsFinished)
            Settle();
        return _isSettled;
    }

    private void SendDueTurns()
    {
        while (!_relay.IsFinished && Elapsed >= NextDue)
        {
            var message =
                _relay.History.Count == 0
                    ? _relay.Start(Room.Random.Next(), [.. Room.Seats.Select(seat => seat.Id)])
                    : _relay.NextTurn();
            foreach (var seat in Room.Connected)
                seat.Connection!.Send(message);
            if (_relay.IsFinished)
                _sawTheEnd.UnionWith(Room.Connected);
        }
        if (!_relay.IsFinished)
            Room.Loop.WakeAt(Began + NextDue);
    }

    private void Settle()
    {
        if (_isSettled)
            return;
        _isSettled = true;
        _sawTheEnd.UnionWith(Room.Connected);
        foreach (var seat in Room.Players)
            seat.IsHeld = false;

        var verdict = _ballot.Verdict ?? MatchReport.Undecided(_relay.FramesSent);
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
}
