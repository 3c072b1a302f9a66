namespace Varnhold.Flow;

/// <summary>Turns the engine's callbacks into the game's logic tick, thirty to the second.</summary>
public sealed class GameManager : Behaviour
{
    private IGame? _game;
    private string? _lastFailure;

    internal Action? ContentReady { get; init; }

    internal GameState? CurrentState => (_game as MultiPlayerGame)?.CurrentState;

    protected override void OnCreated()
    {
        GameLoop.Instance.VerticalSync = false;
        GameLoop.Instance.TargetFrameRate = 60;
        Clock.FixedStep = 1f / GameSetting.FrameRate;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnStarted() =>
        ContentDownload.Run(() =>
        {
            ContentReady?.Invoke();
            _game = GameFactory.Create(GameFactory.GameType.MultiPlayerGame);
            Guard(static game => game.Initialize());
        });

    // A slow frame gets one tick, however many steps it owes. It is the last step's, because the picture glides
    // through the moves of that one.
    protected override void OnFixedStep()
    {
        if (Clock.IsLastStepOfFrame)
            Guard(static game => game.Update());
    }

    protected override void OnQuit() => ServerController.Instance.DisposeAll();

    protected override void OnDestroyed() => Guard(static game => game.Destroy());

    private void Guard(Action<IGame> operation)
    {
        if (_game is null)
            return;
        try
        {
            operation(_game);
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
    }

    private void HandleException(Exception failure)
    {
        // A fault that comes back in every tick would queue dialogs faster than anyone could answer them.
        if (failure.Message == _lastFailure && GlobalScene.GetInstance().SystemMsgHandler.Current is not null)
            return;
        _lastFailure = failure.Message;
        Log.Exception(failure);
        ErrorHandlerFactory.HandleFailure(failure);
    }
}
