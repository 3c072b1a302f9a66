namespace Varnhold.UI;

/// <summary>
/// Asks for the record until the server answers. A purchase that failed here may have been paid for there, with only
/// the reply lost.
/// </summary>
internal sealed class WalletRecovery : Behaviour
{
    private const float PauseSeconds = 3;

    /// <summary>It goes with the lobby at the latest.</summary>
    public static void Begin()
    {
        if (!Scenes.Instance.All<WalletRecovery>().Any())
            Scenes.Instance.Active.Add(new SceneObject("WalletRecovery").With(new WalletRecovery()));
    }

    protected override void OnStarted() => CallAfter(PauseSeconds, Ask);

    private void Ask() => AccountManager.Instance.GetGameDataQuietly(OnAnswer);

    private void OnAnswer(bool isReloaded)
    {
        if (!IsRunning)
            return;
        if (!isReloaded)
        {
            CallAfter(PauseSeconds, Ask);
            return;
        }
        SceneObject.Destroy();
        GameEvents.OnCurrencyChange.Dispatch();
    }
}
