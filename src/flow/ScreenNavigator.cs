using static Varnhold.GameDefine.SceneType;

namespace Varnhold.Flow;

/// <summary>The ways out of any screen after a failure.</summary>
internal sealed class ScreenNavigator : IScreenNavigator
{
    public void GoToLogo() => Force(new LoginAccountState(), Login, unload: [Init, Lobby, Stage, StageMagma]);

    public void GoToLogin() => Force(new LoginAccountState(), Login, unload: [Init, Logo, Lobby, Stage, StageMagma]);

    public void GoToLobby() => Force(new LoginState(), Lobby, unload: [Init, Login, Stage, StageMagma]);

    private static void Force(GameState target, SceneType load, SceneType[] unload)
    {
        // One lost server fails many things at once. Their dialogs would act on a screen that is no longer there.
        var overlay = GlobalScene.GetInstance();
        overlay.SystemMsgHandler.Clear();
        overlay.CloseLoadingPanels();
        MultiPlayerGame.OnStateChanged.Dispatch(new ChangeState(target, ChangeState.Panel.Loading, [load], unload));
    }
}
