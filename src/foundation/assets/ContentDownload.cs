namespace Varnhold.Foundation;

/// <summary>The first thing a client does: gets its content ready, behind the loading panel if that takes a download.</summary>
public static class ContentDownload
{
    /// <summary>Calls back once every asset can be loaded; with built-in content that is at once.</summary>
    public static void Run(Action ready)
    {
        if (!AssetLoader.IsLoadFromAssetBundle())
        {
            ready();
            return;
        }

        // The panel and its failure dialog need words before any table has arrived.
        if (Resources.Instance.Load<TextAsset>(AssetPathDefine.DESIGN_ASSET + "string") is { } texts)
            DesignManager.Instance.LoadTable("string", texts.Text);
        var bundles = AssetBundleManager.Instance;
        bundles.StartTask(Steps(bundles, GlobalScene.GetInstance(), ready));
    }

    private static IEnumerable<Wait> Steps(AssetBundleManager bundles, GlobalScene overlay, Action ready)
    {
        overlay.DownloadProgress = 0;
        overlay.OpenLoadingPanel();
        foreach (var wait in LoadEverything(bundles))
        {
            overlay.DownloadProgress = bundles.Progress;
            yield return wait;
        }

        if (!bundles.HasManifest || !bundles.GetAllAssetBundleNames().All(bundles.IsLoaded))
        {
            overlay.ShowOkMessage(StringDefine.SYSTEM_MESSAGE, OverlayStrings.DownloadFailed, () => Run(ready));
            yield break;
        }

        foreach (var wait in DesignManager.Instance.LoadAllTablesAsync())
            yield return wait;
        overlay.DownloadProgress = null;
        overlay.CloseLoadingPanel();
        ready();
    }

    private static IEnumerable<Wait> LoadEverything(AssetBundleManager bundles)
    {
        foreach (var wait in bundles.Initialize())
            yield return wait;

        var cached = bundles.GetAllAssetBundleNames().Except(bundles.GetAssetBundleDownloadList()).ToList();
        cached.ForEach(name => bundles.LoadAssetBundle(name));
        foreach (var wait in bundles.LoadAllAssetBundles(forceUpdate: false))
            yield return wait;
        yield return Wait.Until(() => !cached.Exists(bundles.IsDownloading));
    }
}
