/*
 * Serves the log-in screen through events: requests come in, and ChangeUI answers with the
 * LoginUI.Type that fits the last provider. A log-in runs as a LoginFlow on a second machine,
 * _steps, which advances from this state's Update and ends with its Destroy. OnLoginEnded then
 * either refreshes the screen or queues the change to the lobby on the outer machine.
 */
using Varnhold.Utility.SocialAccount;

namespace Varnhold.GameStates;

/// <summary>The log-in screen's state: logs in, logs out and links a guest's account, as the screen asks.</summary>
internal sealed class LoginAccountState : GameState
{
    private readonly EventSubscriptions _events = new();
    private readonly GameMachine _steps = new();

    private static AccountManager Account => AccountManager.Instance;

    private static GlobalScene Overlay => GlobalScene.GetInstance();

    public override void Initialize()
    {
        ServerController.Instance.DisposeSocial();
        ServerController.Instance.DisposeAll();
        _events
            .On(GameEvents.OnLoginAccount, LoginAccount)
            .On(GameEvents.OnLogout, OnLogoutAccount)
            .On(GameEvents.OnBindingSocialAccount, BindSocialAccount);
        ChangeUI();
    }

    public override void Update() => _steps.Update();

    public override void Destroy()
    {
        _events.Clear();
        _steps.Destroy();
    }

    private static void ChangeUI() =>
        LoginUI.OnLoginUIChanging.Dispatch(
            Account.Db.LastProviderType switch
            {
                ProviderType.CognitoUserPool => LoginUI.Type.UseGuestAccount,
                ProviderType.Facebook or ProviderType.Google => LoginUI.Type.UseFacebookOrGoogleAccount,
                _ => LoginUI.Type.SelectSocialAccount,
            }
        );

    private void LoginAccount(ProviderType requested, RegionType region)
    {
        Account.Db.Region = region;
        // None asks for the provider used last: with Google stored it logs in with Google, and
        // with None stored too, no flow starts.
        var type = requested == ProviderType.None ? Account.Db.LastProviderType : requested;
        if (type == ProviderType.None || SocialAccountProviderFactory.Create(type, Account) is not { } provider)
        {
            ChangeUI();
            return;
        }
        // The first step waits for the next tick of _steps, so its answer cannot come before the
        // panel below is open.
        new LoginFlow(Account, provider, OnLoginEnded).StartLoginAccountFlow(_steps);
        Overlay.OpenSmallLoadingPanel();
    }

    private void OnLoginEnded(LoginFlow.LoginResultType result)
    {
        if (result == LoginFlow.LoginResultType.Fail)
        {
            Overlay.CloseSmallLoadingPanel();
            // A token that could not be refreshed has signed its provider out.
            ChangeUI();
            return;
        }

        PlayGame(reconnect: result == LoginFlow.LoginResultType.Reconnect);
    }

    private void PlayGame(bool reconnect)
    {
        var lobby = new LoginState(reconnect: reconnect);
        var change = new ChangeState(lobby, ChangeState.Panel.DontOpen, [SceneType.Lobby], [SceneType.Login]);
        // Raised by the change's Destroy, once the scenes are swapped, so the small panel can
        // cover a swap that opens no panel itself.
        change.OnStateChanged += Overlay.CloseSmallLoadingPanel;
        StateMachine?.NextState(change);
        if (!reconnect)
            return;
        Log.Info("Reconnect to game");
        // The change was told DontOpen and leaves this panel alone, so it stays up while
        // LoginState passes through to the match.
        Overlay.OpenLoadingPanel();
    }

    private static void OnLogoutAccount() =>
        Overlay.ShowOkCancelMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.LOGOUT, LogoutAccount);

    private static void LogoutAccount()
    {
        var record = Account.Db;
        if (record.LastProviderType != ProviderType.None)
            SocialAccountProviderFactory.Create(record.LastProviderType, Account)?.Logout();
        // Cleared before ChangeUI, which reads it, and saved so that a later request for None does
        // not pick the old provider.
        record.LastProviderType = ProviderType.None;
        record.SaveSettings();
        ChangeUI();
    }

    private static void BindSocialAccount(ProviderType provider)
    {
        Overlay.OpenSmallLoadingPanel();
        Account.BindSocialAccount(ProviderType.CognitoUserPool, provider, OnBindSocialAccountCallback);
    }

    private static void OnBindSocialAccountCallback(bool isBound)
    {
        if (isBound)
            ChangeUI();
        Overlay.CloseSmallLoadingPanel();
    }
}
