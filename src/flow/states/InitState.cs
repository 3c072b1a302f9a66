namespace Varnhold.GameStates;

/// <summary>Reads the player's settings, before anything is shown in the wrong language.</summary>
internal sealed class InitState : GameState
{
    public override void Initialize()
    {
        AccountManager.Instance.Db.LoadSettings();
        StateMachine?.NextState(
            new ChangeState(new LogoState(), ChangeState.Panel.DontOpen, [SceneType.Logo], [SceneType.Init])
        );
    }

    public override void Update() { }

    public override void Destroy() { }
}
