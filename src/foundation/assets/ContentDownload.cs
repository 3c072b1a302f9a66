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

        LoadBuiltInTexts();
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
            OfferRetry(bundles, OverlayStrings.DownloadFailed, ready);
            yield break;
        }

        ContentException? fault = null;
        foreach (var wait in DesignManager.Instance.LoadAllTablesAsync(onFault: found => fault = found))
            yield return wait;
        if (fault is not null)
        {
            Log.Error(fault.Message);
            OfferRetry(bundles, OverlayStrings.DownloadUnreadable, ready);
            yield break;
        }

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

    private static void OfferRetry(AssetBundleManager bundles, int reasonId, Action ready)
    {
        // The next attempt may find a newer release, and nothing of this one must be mixed into it.
        foreach (var name in bundles.GetAllAssetBundleNames())
            bundles.UnloadAssetBundle(name, unloadAllLoadedObjects: true);
        LoadBuiltInTexts();
        GlobalScene.GetInstance().ShowOkMessage(StringDefine.SYSTEM_MESSAGE, reasonId, () => Run(ready));
    }

    /// <summary>The panel and its failure dialog need words while there are no downloaded tables.</summary>
    private static void LoadBuiltInTexts()
    {
        if (Resources.Instance.Load<TextAsset>(AssetPathDefine.DESIGN_ASSET + "string") is { } texts)
            DesignManager.Instance.LoadTable("string", texts.Text);
    }
}
