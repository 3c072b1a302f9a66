using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>
/// The match: turns go out on the clock, whoever is listening, and the server's own replay of them settles the result,
/// once. What clients report is only compared with it.
/// </summary>
/// <remarks>
/// A match that everyone has left goes on in the same way, one turn at a time, so that a player whose game was killed
/// or lost its line finds it still running on logging in again. One that nobody can come back to needs no clock: it is
/// played out to its end on a worker, as fast as the few workers for it may, and settled.
/// </remarks>
internal sealed class BattlePhase : RoomPhase
{
    /// <summary>Clients play the ready animation for three seconds before they listen for the start.</summary>
    public static readonly TimeSpan Prelude = TimeSpan.FromSeconds(4);

    /// <summary>How long a report that is ahead of the replay waits for its answer. Clients give up after ten seconds.</summary>
    public static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(5);

    /// <summary>How long slow clients have, after the last turn, to reach the end and report it.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromSeconds(60);

    private readonly TurnRelay _relay;
    private readonly Refereeing _refereeing;
    private readonly OrderedDictionary<Seat, MatchReport> _reports = [];
    private readonly List<(Connection Connection, Request Request, TimeSpan Due)> _unanswered = [];
    private readonly List<TaskCompletionSource> _askers = [];
    private readonly HashSet<Seat> _sawTheEnd = [];
    private readonly Dictionary<Seat, CatchUp> _catchUps = [];
    private readonly List<Action> _leavers = [];
    private MatchReport? _verdict;
    private Task? _settled;

    public BattlePhase(Room room)
        : base(room)
    {
        _relay = new TurnRelay(room.Backend.Rules.Match.TimeLimit);
        _refereeing = new Refereeing(room.Workers, room.Backend, [.. room.Seats], Resume);
    }

    private TimeSpan NextDue => Prelude + TurnRelay.TurnLength * _relay.History.Count;

    private bool IsLevel => _refereeing.IsLevelWith(_relay.History);

    // Whoever has given their place up, by reporting the end or by searching again, is not led back here.
    private bool IsUnwatched => Room.Players.All(seat => !seat.IsHeld && seat.Connection is null);

    public override void Begin()
    {
        // So that the players cannot be shown the match before.
        var players = Room.Players.Select(seat => seat.Id).ToList();
        Room.Workers.Write(
            () => players.ForEach(Room.Backend.Battles.Forget),
            what: $"the start of a match of players {string.Join(", ", players)}"
        );
        Room.Push("finalChar", Room.Roster());
    }

    // What was recorded before comes in slices, with the turns of every match in between; the client waits behind its
    // loading screen until it has caught up.
    public override void OnJoined(Seat seat)
    {
        seat.Connection!.Push("finalChar", Room.Roster());
        _catchUps[seat] = Room.CatchUps.Begin(seat.Connection, _relay.History);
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
    public override void OnLeft(Seat seat)
    {
        if (_catchUps.Remove(seat, out var catchUp))
            catchUp.Drop();
        _relay.Submit(seat.Id, new Command { Code = CommandCode.Direction, Move = new Command.Vector() });
    }

    /// <summary>
    /// For a player who has just given their place up: posts <paramref name="then"/> to the real-time thread at the next
    /// look at the clock while others can still come back, and otherwise once a worker has played the match out. So
    /// nobody has more than one match waiting for the workers, however often they leave one for the search.
    /// </summary>
    public void WhenLeftBehind(Action then) => _leavers.Add(then);

    public override void Update()
    {
        if (_verdict is null && !_relay.IsFinished && IsUnwatched)
        {
            PlayOutElsewhere();
            return;
        }
        Release(_leavers);
        SendDueTurns();
        // A replay that a worker built or caught up since the last turn may have seen the match end by now.
        _refereeing.Follow(_relay.History);
        var isOver = _relay.IsFinished && (!Room.Connected.Any() || Elapsed >= NextDue + Linger);
        if (IsLevel)
        {
            SettleIfDecided();
            if (isOver)
                Settle();
            _askers.ForEach(asker => asker.TrySetResult());
            _askers.Clear();
        }

        // What the players are told of the end comes once it is written, so that the result that they ask for next is.
        var isSettled = _settled is { IsCompleted: true };
        foreach (var waiting in _unanswered.FindAll(waiting => isSettled || Elapsed >= waiting.Due))
        {
            waiting.Connection.Answer(waiting.Request);
            _unanswered.Remove(waiting);
        }
        if (isSettled && (isOver || !Room.Connected.Any()))
            Room.Close();
    }

    /// <summary>Settles now if the match is over; completes once that has been decided.</summary>
    /// <remarks>
    /// Clients ask once they have seen the end, so a replay that a worker is still building or catching up is waited
    /// for, and then it is the judge of whether the match is over.
    /// </remarks>
    public Task SettleIfOver()
    {
        if (IsLevel)
        {
            SettleIfDecided();
            return Task.CompletedTask;
        }
        var asker = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _askers.Add(asker);
        return asker.Task;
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
        var message = Record();
        // One who is still catching up is sent it in its place in the history.
        foreach (var seat in Room.Connected.Where(seat => _catchUps.GetValueOrDefault(seat)?.IsLevel ?? true))
            seat.Connection!.Send(message);

        _refereeing.Follow(_relay.History);
        if (_relay.IsFinished)
            _sawTheEnd.UnionWith(Room.Connected);
        SettleIfDecided();
    }

    private byte[] Record() =>
        _relay.History.Count == 0
            ? _relay.Start(Room.Random.Next(), [.. Room.Seats.Select(seat => seat.Id)])
            : _relay.NextTurn();

    // Without a replay there is nothing to wait for once the turns are over.
    private void SettleIfDecided()
    {
        if (IsLevel && (_refereeing.IsOver || (_refereeing.IsMissing && _relay.IsFinished)))
            Settle();
    }

    // Nobody can be sent its turns any more, nor send a command, so they are the ones already given and then empty
    // ones. The room goes at once, and the match is the worker's alone.
    private void PlayOutElsewhere()
    {
        Room.Close();
        _unanswered.Clear();
        _askers.ForEach(asker => asker.TrySetResult());
        _askers.Clear();
        List<Action> leavers = [.. _leavers];
        _leavers.Clear();
        Room.Workers.InTurn(_refereeing.Away, stopping => PlayOut(stopping, leavers));
    }

    private void PlayOut(CancellationToken stopping, List<Action> leavers)
    {
        try
        {
            _refereeing.Follow(_relay.History, here: true);
            while (!_relay.IsFinished && !_refereeing.IsOver)
            {
                if (stopping.IsCancellationRequested)
                {
                    _refereeing.Drop();
                    return;
                }
                Record();
                _refereeing.Follow(_relay.History, here: true);
            }
            Settle();
        }
        finally
        {
            Release(leavers);
        }
    }

    // Posted from the worker before its work is done, so that whoever waits for the workers waits for this too.
    private void Release(List<Action> leavers)
    {
        leavers.ForEach(Room.Loop.Post);
        leavers.Clear();
    }

    // Called on a worker that has done with the replay or with the settlement's write.
    private void Resume() =>
        Room.Loop.Post(() =>
        {
            if (!Room.IsClosed)
                Room.Loop.Guard(Update);
        });

    private void Settle()
    {
        if (_verdict is not null)
            return;
        var verdict = _verdict = _refereeing.TakeVerdict() ?? MatchReport.Undecided(_relay.FramesSent);
        _sawTheEnd.UnionWith(Room.Connected);
        foreach (var seat in Room.Players)
            seat.IsHeld = false;
        foreach (var (seat, report) in _reports)
            Compare(seat, report, verdict);

        List<Performance> players =
        [
            .. Room.Players.Select(seat => new Performance(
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
            }),
        ];
        _settled = Room.Workers.Write(
            () => Room.Backend.Battles.Settle(players),
            Resume,
            $"the pay of players {string.Join(", ", players.Select(player => player.AccountId))} for their match"
        );
    }

    // A report decides nothing, but one that differs points at a modified client or at one that went out of step.
    // Without a replay, nobody can be said to be.
    private void Compare(Seat seat, MatchReport report, MatchReport verdict)
    {
        if (_refereeing.IsRefereed && !report.AgreesWith(verdict))
            Room.Backend.Options.Log(
                ServerLogLevel.Warning,
                $"Desync: player {seat.Id} reported the end at frame {report.Frames} with {report}; the server's replay ended at frame {verdict.Frames} with {verdict}"
            );
    }
}
