/*
 * Turns the table row of a failed response into a box for the player and the step that follows.
 * Run picks one branch by the row's code, and the box's buttons then fail the call, retry it,
 * reload the game data or leave for another screen. The outcome reaches the caller through onFail
 * and onRetry. UpdateData, GoToLogo, GoToLogin and UpdateDataThenGoToLobby call neither, so a
 * caller cannot count on hearing back.
 */
using System.Globalization;
using static Varnhold.Utility.Design.DesignServerResponseData;

namespace Varnhold.Utility.Network;

/// <summary>What the player sees, and what follows, for each type of row but success.</summary>
internal sealed class FailureReaction(
    DesignServerResponseData row,
    int responseId,
    ServerInformation? serverInfo,
    Action onFail,
    Action? onRetry,
    bool canGiveUp
)
{
    private static GlobalScene Interface => GlobalScene.GetInstance();

    private static AccountManager Account => AccountManager.Instance;

    private static IScreenNavigator Navigator => ClientScope.Current.Require<IScreenNavigator>();

    private string Title => row.TitleId > 0 ? StringHelper.GetString(row.TitleId) : "";

    private string Message => row.MessageId > 0 ? StringHelper.Format(row.MessageId, Detail) : "";

    /// <summary>
    /// Fills the placeholder in the row's message: the local time at which maintenance ends when
    /// server information came with a status other than Work, and otherwise the response id as
    /// received.
    /// </summary>
    private object Detail =>
        serverInfo is { Status: not ServerInformation.StatusType.Work }
            ? WallClock.ToLocal(serverInfo.MaintainFinish).ToString("G", CultureInfo.CurrentCulture)
            : responseId;

    public void Run()
    {
        switch (row.Code)
        {
            // A title id of 0 or less makes Title empty, and the call then fails without a box.
            case CodeType.RunFailure when Title.Length == 0:
                Fail();
                break;
            case CodeType.RunFailure:
                ShowBox(Fail);
                break;
            case CodeType.RunRetry when canGiveUp:
                Interface.ShowOkCancelMessage(Title, Message, Retry, Fail);
                break;
            case CodeType.RunRetry:
                OfferRetry(Retry);
                break;
            case CodeType.UpdateDataThenRunFailure:
                ShowBox(() => ReloadData(Fail));
                break;
            case CodeType.UpdateDataDataAndRunRetry:
                OfferRetry(() => ReloadData(Retry));
                break;
            case CodeType.UpdateData:
                ShowBox(() => ReloadData(Interface.CloseSmallLoadingPanel));
                break;
            case CodeType.RefreshTokenThenRunRetryIfSuccess:
                RefreshToken();
                break;
            // The caller hears of the failure before the box is shown, and through onFail itself,
            // not Fail, so the loading panels are left for LeaveFor to close.
            case CodeType.VerificationFailed or CodeType.RunFailureThenHang:
                onFail();
                ShowBox(() => LeaveFor(Navigator.GoToLogin));
                break;
            case CodeType.GoToLogo:
                ShowBox(() => LeaveFor(Navigator.GoToLogo));
                break;
            case CodeType.GoToLogin:
                ShowBox(() => LeaveFor(Navigator.GoToLogin));
                break;
            case CodeType.UpdateDataThenGoToLobby:
                ShowBox(ReloadAndGoToLobby);
                break;
            default:
                Log.Exception(new ArgumentOutOfRangeException(nameof(row), row.Code, "The row has no reaction."));
                break;
        }
    }

    /// <summary>
    /// The argument that GetGameData passes is ignored, so the next step runs whatever it says.
    /// </summary>
    private static void ReloadData(Action then) => Account.GetGameData(_ => then());

    private static void ReloadAndGoToLobby()
    {
        Interface.OpenSmallLoadingPanel();
        ReloadData(() =>
        {
            Interface.CloseLoadingPanels();
            Navigator.GoToLobby();
        });
    }

    private static void LeaveFor(Action screen)
    {
        Interface.CloseLoadingPanels();
        BackgroundMusicManager.Instance.Stop();
        screen();
    }

    private void ShowBox(Action onOk) => Interface.ShowOkMessage(Title, Message, onOk);

    // The server may be gone for good, so there must be a way out beside trying again.
    private void OfferRetry(Action retry)
    {
        if (onRetry is null)
            ShowBox(retry);
        else
            Interface.ShowOkCancelMessage(Title, Message, retry, Fail);
    }

    /// <summary>
    /// The panel closes before onFail runs, so one that onFail opens stays open.
    /// </summary>
    private void Fail()
    {
        Interface.CloseSmallLoadingPanel();
        onFail();
    }

    /// <summary>
    /// Without a retry action the small loading panel is closed instead, so that the player is not
    /// left behind it.
    /// </summary>
    private void Retry() => (onRetry ?? Interface.CloseSmallLoadingPanel)();

    private void RefreshToken()
    {
        Account.Lambda.ClearLogin();
        new RefreshiTokenFlow(Account, Account.Db.LastProviderType, OnRefreshed).StartFlow();
    }

    /// <summary>
    /// Success repeats the call without asking the player. Any other result shows the row's box and
    /// fails the call once that is confirmed.
    /// </summary>
    private void OnRefreshed(RefreshiTokenFlow.LoginResultType result)
    {
        if (result == RefreshiTokenFlow.LoginResultType.Success)
            Retry();
        else
            ShowBox(Fail);
    }
}
