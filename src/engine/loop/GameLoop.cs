namespace Varnhold.Engine;

/// <summary>Runs a client's frames. The window calls <see cref="Step"/> in real time, a test as fast as it likes.</summary>
public sealed class GameLoop
{
    private readonly List<Action>[] _phases = [.. Enum.GetValues<LoopPhase>().Select(_ => new List<Action>())];
    private readonly List<Behaviour> _behaviours = [];
    private readonly Queue<Behaviour> _unstarted = new();

    public static GameLoop Instance => ClientScope.Current.Get<GameLoop>();

    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; } = true;

    /// <summary>Whether the screen is kept from sleeping.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>Asked when the user closes the window; with false it stays open.</summary>
    public Func<bool> MayQuit { get; set; } = () => true;

    public bool HasQuit { get; private set; }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Runs a service's step in every frame from now on.</summary>
    public void On(LoopPhase phase, Action step) => _phases[(int)phase].Add(step);

    public void Step(float seconds)
    {
        var clock = Clock.Instance;
        clock.BeginFrame(seconds);
        MainThread.Instance.RunPosted();
        Scenes.Instance.FinishNextChange();
        Run(LoopPhase.Input);
        while (clock.TakeFixedStep())
        {
            Run(LoopPhase.FixedStep);
            CallBehaviours(static behaviour => behaviour.OnFixedStep());
        }
        CallBehaviours(static behaviour => behaviour.OnFrame());
        Scheduler.Advance();
        Run(LoopPhase.Animate);
        CallBehaviours(static behaviour => behaviour.OnLateFrame());
        Run(LoopPhase.Layout);
        _behaviours.RemoveAll(static behaviour => behaviour.LeaveLoopIfStopped());
    }

    public void RequestQuit()
    {
        if (MayQuit())
            Quit();
    }

    /// <summary>Tells the running behaviours that the game ends; the window closes after this frame.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        foreach (var behaviour in _behaviours.Where(behaviour => behaviour.IsRunning).ToList())
            Guard.Run(behaviour, static running => running.OnQuit());
    }

    internal void Add(Behaviour behaviour) => _behaviours.Add(behaviour);

    internal void AwaitStart(Behaviour behaviour) => _unstarted.Enqueue(behaviour);

    private void Run(LoopPhase phase)
    {
        var steps = _phases[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Guard.Run(steps[i]);
    }

    private void CallBehaviours(Action<Behaviour> callback)
    {
        while (_unstarted.TryDequeue(out var unstarted))
            unstarted.StartOnce();
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is { IsRunning: true, HasStarted: true } behaviour)
                Guard.Run(behaviour, callback);
        }
    }
}
