namespace Varnhold.GameStates;

/// <summary>The way between two screens: swaps their scenes, behind a panel if asked to, then hands over.</summary>
internal sealed class ChangeState(
    GameState target,
    ChangeState.Panel panel,
    SceneType[]? load = null,
    SceneType[]? unload = null
) : GameState
{
    public enum Panel
    {
        DontOpen,
        Loading,
        SmallLoading,

        /// <summary>The panel stays up for the target state to close.</summary>
        LoadingWithoutClose,
    }

    private readonly SceneLoader _sceneLoader = new(load, unload);

    /// <summary>The next state is about to take over.</summary>
    public event Action? OnStateChanged;

    public override void Initialize()
    {
        InitializePanel();
        _sceneLoader.Run();
    }

    public override void Update()
    {
        if (!_sceneLoader.Done)
            return;
        TerminatePanel();
        StateMachine?.NextState(target);
    }

    public override void Destroy() => OnStateChanged?.Invoke();

    private void InitializePanel()
    {
        if (panel is Panel.Loading or Panel.LoadingWithoutClose)
            GlobalScene.GetInstance().OpenLoadingPanel();
        else if (panel is Panel.SmallLoading)
            GlobalScene.GetInstance().OpenSmallLoadingPanel();
        else if (panel is not Panel.DontOpen)
            Log.Exception(new ArgumentOutOfRangeException(nameof(panel), panel, "There is no such panel."));
    }

    private void TerminatePanel()
    {
        if (panel is Panel.Loading)
            GlobalScene.GetInstance().CloseLoadingPanel();
        else if (panel is Panel.SmallLoading)
            GlobalScene.GetInstance().CloseSmallLoadingPanel();
    }
}
