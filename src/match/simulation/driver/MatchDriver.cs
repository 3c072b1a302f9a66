namespace Varnhold.EcsSystem;

/// <summary>Sets a match up from its stage data, and runs as many frames as the received turns allow.</summary>
public sealed class MatchDriver
{
    private const uint MaxChasingCount = 10;
    private const uint MaxChasingCountFirstTime = 20;

    private readonly StageDataComponent _stage = Contexts.Stage.GetUnique<StageDataComponent>();
    private readonly EcsGroup _commanded = Contexts.Stage.Group<CommandComponent>();
    private readonly CommandTrimmer _trimmer = new();
    private StageFeature? _systems;
    private bool _hasStarted;

    /// <summary>The first catch-up is over, and the match is ready to be shown.</summary>
    public event Action? CaughtUp;

    /// <summary>The match is over. Raised once, possibly in the middle of a frame.</summary>
    public event Action? Finished;

    /// <summary>The row of the stage table that the seed chose.</summary>
    public int MapId { get; private set; }

    public bool IsCatchingUp { get; private set; } = true;

    public bool DoesFinish { get; private set; }

    /// <summary>Whether this client ended the match, as opposed to a finish command from the server.</summary>
    public bool EndedByRules { get; private set; }

    /// <exception cref="InvalidDataException">The chosen map cannot be played on.</exception>
    public void Start()
    {
        InitializeMap();
        _systems = new StageFeature();
        _systems.Initialize();
        GameEvents.OnStateFinish.AddListener(OnFinishing);
        _hasStarted = true;
    }

    /// <summary>One tick's frames: one when up to date, and more the farther this client has fallen behind.</summary>
    public void Tick()
    {
        // A start that failed leaves half a world, which may be torn down but not run.
        if (!_hasStarted)
            return;

        var lockstep = _stage.Lockstep;
        var wanted = IsCatchingUp ? lockstep.ChasingCountFirstTime : lockstep.ChasingCount;
        var most = IsCatchingUp ? MaxChasingCountFirstTime : MaxChasingCount;
        _stage.IsChasingFrame = IsCatchingUp;
        // Heroes are born in the first frame, so there is no match to show until it has run.
        if (lockstep.CurrentFrame == 0)
            wanted = Math.Max(wanted, 1);
        if (!IsCatchingUp)
            lockstep.TotalChaseFrames += wanted - 1;

        for (var run = 0; run < most && wanted > 0 && Step(); run++)
            wanted--;

        if (!IsCatchingUp || (wanted > 0 && !DoesFinish))
            return;
        _stage.IsChasingFrame = IsCatchingUp = false;
        Log.Info("chase complete ");
        CaughtUp?.Invoke();
    }

    /// <summary>Runs every frame that the received turns allow, at once, for a referee that shows nothing.</summary>
    public void RunReceived()
    {
        if (!_hasStarted)
            return;
        _stage.IsChasingFrame = true;
        while (Step()) { }
        _systems?.Cleanup();
    }

    /// <summary>Brings the scene up to date with the frames of this tick.</summary>
    public void Cleanup() => _systems?.Cleanup();

    public void TearDown()
    {
        GameEvents.OnStateFinish.RemoveListener(OnFinishing);
        _systems?.TearDown();
    }

    private void InitializeMap()
    {
        // This is the match's first draw. Row 0 is the showcase's map.
        MapId = _stage.Random.Next(DesignManager.Instance.GetTable<DesignStageTable>().NumData - 1) + 1;
        Log.Info($"Map data index: {MapId}");
        MapManager.LoadMap(MapId);
        _stage.InitMapInfo();
    }

    private bool Step()
    {
        if (_systems is null || DoesFinish || !_stage.Lockstep.Read(out var commands))
            return false;
        if (commands is not null)
        {
            if (HasFinishCommand(commands))
            {
                FinishGame();
                return false;
            }
            SaveCommands(commands);
        }
        _systems.Execute();
        return true;
    }

    private static bool HasFinishCommand(Command?[] commands) =>
        Array.Exists(commands, static command => command?.Code == CommandCode.Finish);

    private void SaveCommands(Command?[] commands)
    {
        foreach (var hero in _commanded)
            _trimmer.File(commands, hero.Get<CommandComponent>());
    }

    private void OnFinishing()
    {
        if (DoesFinish)
            return;
        EndedByRules = true;
        FinishGame();
    }

    private void FinishGame()
    {
        DoesFinish = true;
        _stage.EndFrames = _stage.Lockstep.CurrentFrame;
        Log.Info($"Game finish! Frame: {_stage.EndFrames}");
        foreach (var hero in _commanded)
        {
            StageEntitiesHelper.InterruptSkillAction(hero);
            hero.Find<DirectionComponent>()?.FreezeMovement();
        }
        Finished?.Invoke();
    }
}
