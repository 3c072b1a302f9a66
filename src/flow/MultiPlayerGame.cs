namespace Varnhold.Flow;

/// <summary>The game as one machine whose states are its screens.</summary>
internal sealed class MultiPlayerGame : IGame
{
    /// <summary>Forces a change of screen from anywhere, in place of any that is still waiting.</summary>
    public static readonly EventChannel<ChangeState> OnStateChanged = new(GameEventType.OnStateChanged);

    private readonly GameState.GameMachine _machine = new(new InitState());

    public GameState? CurrentState => _machine.State;

    public void Initialize()
    {
        OnStateChanged.AddListener(Change);
        _machine.Initialize();
    }

    public void Update() => _machine.Update();

    public void Destroy()
    {
        OnStateChanged.RemoveListener(Change);
        _machine.Destroy();
    }

    private void Change(ChangeState change) => _machine.NextState(change);
}
