namespace Varnhold.Server;

/// <summary>The search, game and social servers, which share one thread and therefore need no locks.</summary>
internal sealed class RealtimeHost : IDisposable
{
    /// <summary>How soon the database is asked again when an HTTP call had it.</summary>
    public static readonly TimeSpan DatabaseRetry = TimeSpan.FromMilliseconds(1);

    /// <summary>How long a stop waits for what matches pay to be written, when the database is held by another program.</summary>
    public static readonly TimeSpan StopWait = TimeSpan.FromSeconds(10);

    private readonly Database _database;
    private readonly RealtimeLoop _loop;
    private readonly MatchWorkers _workers;
    private readonly Matchmaker _matchmaker;
    private readonly Rooms _rooms;
    private readonly SocialServer _social;
    private readonly GameServer _game;
    private readonly Parties _parties;
    private readonly Gateway[] _gateways;
    private readonly Outbox _outbox = new();
    private readonly ServerOptions _options;
    private IDisposable? _diagnostics;

    public RealtimeHost(Backend backend, Ports ports)
    {
        (_options, _database) = (backend.Options, backend.Database);
        var keys = backend.Rules.Connection;
        var parties = _parties = new Parties();
        var presence = new Presence();
        _loop = new RealtimeLoop(backend.Options.Time, backend.Options.OnFault);
        _workers = new MatchWorkers(backend.Rules, backend.Options.Time, backend.Options.OnFault);
        _rooms = new Rooms(backend, _loop, _workers);
        _matchmaker = new Matchmaker(_rooms, parties, presence, _loop);
        _social = new SocialServer(backend, ports, _loop, presence, parties, ActivityOf);
        _game = new GameServer(_matchmaker, _rooms, _loop);
        var search = new SearchServer(_matchmaker, _rooms, ports);
        // Only the social port writes in a database turn. What the search and the game port send there tells of rooms,
        // which live in memory and outlast a rollback, so it goes out at once.
        _gateways =
        [
            new Gateway(backend, _loop, outbox: null, ports.Search, keys.SearchKey, search),
            new Gateway(backend, _loop, outbox: null, ports.Game, keys.GameKey, _game),
            new Gateway(backend, _loop, _outbox, ports.Social, keys.SocialKey, _social),
        ];
    }

    public void Start()
    {
        _diagnostics = LibraryDiagnostics.Follow(_options.Log, _options.Time);
        _workers.WarmUp();
        foreach (var gateway in _gateways)
            gateway.Start();
        _loop.Start(Update);
    }

    public Task<bool> IsInMatchAsync(int accountId) => _loop.Ask(() => ActivityOf(accountId) == Activity.Battling);

    /// <summary>
    /// A client that was sent the finish command reports nothing and asks straight for its result, which is then
    /// written. So is anything that its next match has written.
    /// </summary>
    public async Task SettleIfOverAsync(int accountId)
    {
        var deciding = await _loop
            .Ask(() => (_rooms.Holding(accountId)?.Phase as BattlePhase)?.SettleIfOver() ?? Task.CompletedTask)
            .ConfigureAwait(false);
        await deciding.ConfigureAwait(false);
        await _workers.Written.ConfigureAwait(false);
    }

    /// <summary>Completes once all that reached the real-time thread is done, with what it handed to the workers.</summary>
    public async Task CatchUpAsync()
    {
        // The workers hand their results back to the thread, which may hand on more. Of two questions, the second is
        // answered after the thread has looked at its clock in between.
        do
        {
            await _loop.Ask(() => true).ConfigureAwait(false);
            await _loop.Ask(() => true).ConfigureAwait(false);
        } while (await _workers.WaitAsync().ConfigureAwait(false));
    }

    /// <summary>
    /// Whether anyone would miss the real-time servers: a client connected, a match open or a party formed, or a match
    /// that nobody can come back to still being played out or written away, whose players are owed what it pays.
    /// </summary>
    public Task<bool> IsInUseAsync() =>
        _loop.Ask(() =>
            Array.Exists(_gateways, gateway => gateway.HasConnections)
            || _rooms.IsAnyOpen
            || _parties.All.Any(party => party.IsFormed)
            || _workers.IsBusy
        );

    public void AnnounceProfile(int accountId) => _loop.Post(() => _social.Announce(accountId));

    /// <summary>
    /// Stops the turns and lets go of the ports at once; then writes what it can of what matches pay, within a bounded
    /// time, and logs what it could not.
    /// </summary>
    public void Dispose()
    {
        _loop.Dispose();
        _database.EndTurns();
        foreach (var gateway in _gateways)
            gateway.Dispose();
        var deadline = Task.Delay(StopWait, _options.Time);
        if (_workers.IsBusy)
            _options.Log(ServerLogLevel.Info, "Writing what the matches that ended pay, before stopping.");
        var (failed, waiting) = _workers.Stop(deadline);
        if (failed.Count > 0)
            _options.Log(
                ServerLogLevel.Error,
                $"Writing failed, and the server stopped without {string.Join("; ", failed)}"
            );
        if (waiting.Count > 0)
            _options.Log(
                ServerLogLevel.Error,
                $"The database was held by another program, and the server stopped without {string.Join("; ", waiting)}"
            );
        _workers.Dispose();
        _diagnostics?.Dispose();
    }

    private Activity ActivityOf(int accountId) =>
        _rooms.Holding(accountId) switch
        {
            { Phase: BattlePhase } => Activity.Battling,
            not null => Activity.Searching,
            null => _matchmaker.IsWaiting(accountId) ? Activity.Searching : Activity.Idle,
        };

    private void Update()
    {
        // The turns go out first, and whatever an HTTP call is doing, since they need no database.
        _rooms.UpdateBattles();
        // What the turn tells the players waits for its COMMIT, so that nobody hears of a change that is rolled back.
        var isCommitted = false;
        _outbox.Hold();
        try
        {
            if (!_database.TryTurn(UpdateWithDatabase))
                _loop.WakeAt(_loop.Now + DatabaseRetry);
            isCommitted = true;
        }
        finally
        {
            _outbox.Release(isCommitted);
        }
        foreach (var gateway in _gateways)
            gateway.Update();
    }

    // Everything that reads or writes the database, in one turn of it.
    private void UpdateWithDatabase()
    {
        _loop.Guard(_matchmaker.Update);
        _rooms.UpdateTheRest();
        _game.ServeWaiting();
        _social.Update();
    }
}
