namespace Varnhold.UI;

/// <summary>Sends a player whose client is out of date to the store, in place of what they asked for.</summary>
internal static class VersionGate
{
    /// <param name="owner">Carries the check while it runs.</param>
    public static void CheckVersion(SceneObject owner, Action proceed)
    {
        var overlay = GlobalScene.GetInstance();
        // The panel only covers the buttons from the next frame on, and a quick second click is sooner than that.
        if (overlay.IsSmallLoadingPanelOpen)
            return;
        if (!ConfigManager.TestConfig.EnableVersionCheck)
        {
            proceed();
            return;
        }

        overlay.OpenSmallLoadingPanel();
        var url = ConfigManager.ZoneConfig.GetStorePage();
        var check = new SceneObject("VersionCheck");
        owner.AddChild(check);
        check
            .Add(new VersionCheck())
            .AutoChekcVersion(
                url,
                isCurrent =>
                {
                    overlay.CloseSmallLoadingPanel();
                    check.Destroy();
                    Log.Info(isCurrent ? "version pass" : $"storeUrl: {url}");
                    if (isCurrent)
                        proceed();
                    else
                        OfferUpdate(url);
                }
            );
    }

    private static void OfferUpdate(string url) =>
        GlobalScene
            .GetInstance()
            .ShowOkMessage(
                StringDefine.SYSTEM_MESSAGE,
                StringDefine.UPDATE_NEW_VERSION,
                () => Platform.Instance.Browser.Open(url)
            );
}
