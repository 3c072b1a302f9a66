using System.Text.Json;

namespace Varnhold.Foundation;

/// <summary>Keeps the manifest, and downloads, caches and loads the bundles that it lists.</summary>
internal sealed class AssetBundleManager : Behaviour
{
    /// <summary>The name of the bundles' folder on the server, and of the manifest in it.</summary>
    public const string PlatformName = "Android";

    private readonly BundledContent _content = new(Resources.Instance.Source);
    private readonly BundleCache _cache = new(Path.Combine(Platform.Instance.CacheFolder, "bundles"));
    private readonly Dictionary<string, BundleDownload> _downloadingWWWs = [];
    private readonly Dictionary<string, string> _downloadingErrors = [];
    private AssetBundleManifest? _manifest;

    public static AssetBundleManager Instance =>
        ClientScope.Current.Get(static () =>
            Scenes.Instance.Persistent.Add(new SceneObject("AssetBundleManager")).Add<AssetBundleManager>()
        );

    /// <summary>How far <see cref="LoadAllAssetBundles"/> has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Why the last attempt at each bundle failed.</summary>
    public IReadOnlyDictionary<string, string> DownloadingErrors => _downloadingErrors;

    public bool HasManifest => _manifest is not null;

    public static string GetAssetBundleUrl(string name) =>
        ConfigManager.ConnectionConfig.Resolve(
            $"{ConfigManager.AssetConfig.AssetBundleURL.TrimEnd('/')}/{PlatformName}/{name}"
        );

    public IReadOnlyList<string> GetAllAssetBundleNames() => _manifest?.Names ?? [];

    public List<string> GetAssetBundleDownloadList() =>
        [.. GetAllAssetBundleNames().Where(name => !_cache.Holds(name, _manifest!.HashOf(name)!))];

    public bool HasNewAssetBundle() => GetAssetBundleDownloadList().Count > 0;

    public bool IsLoaded(string name) => _content.Bundles.ContainsKey(name);

    public bool IsDownloading(string name) => _downloadingWWWs.ContainsKey(name);

    /// <summary>Whether the release has no such bundle, as with a folder of templates that are all built in code.</summary>
    public bool IsBuiltIn(string name) => _manifest is not null && _manifest.HashOf(name) is null;

    /// <summary>Fetches the manifest.</summary>
    public IEnumerable<Wait> Initialize()
    {
        if (!AssetLoader.IsLoadFromAssetBundle())
            yield break;

        _manifest = null;
        var request = Platform.Instance.Web.Get(GetAssetBundleUrl(PlatformName));
        yield return Wait.Until(() => request.IsCompleted);
        if ((request.Result.Error ?? ReadManifest(request.Result.Text)) is { } error)
            Log.Error($"Load manifest failed. {error}");
    }

    /// <summary>Downloads the bundles that are not cached, one after another. One that fails is skipped.</summary>
    public IEnumerable<Wait> LoadAllAssetBundles(bool forceUpdate)
    {
        if (forceUpdate)
            _cache.Clear();

        var names = GetAssetBundleDownloadList();
        Progress = 0;
        foreach (var (index, name) in names.Index())
        {
            LoadAssetBundle(name);
            while (_downloadingWWWs.TryGetValue(name, out var download))
            {
                Progress = (index + download.Progress) / names.Count;
                yield return Wait.Frame;
            }
            Progress = (index + 1f) / names.Count;
        }
    }

    /// <summary>True when the bundle is loaded; otherwise it is sent for, unless it is already on its way.</summary>
    public bool LoadAssetBundle(string name)
    {
        if (_manifest is null)
            Log.Error(
                "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize() before load asset bundle."
            );
        else if (_manifest.HashOf(name) is not { } hash)
            Fail(name, $"{name} is not a valid asset bundle.");
        else if (!IsLoaded(name) && !IsDownloading(name))
            _downloadingWWWs[name] = new BundleDownload(
                name,
                hash,
                GetAssetBundleUrl(name),
                _cache,
                Platform.Instance.Web
            );
        return IsLoaded(name);
    }

    /// <summary>Null when the bundle is not loaded or has no such asset.</summary>
    public object? LoadAsset(string bundleName, string path, Type type) =>
        IsLoaded(bundleName) ? Resources.Instance.Load(path, type) : null;

    public void UnloadAssetBundle(string name, bool unloadAllLoadedObjects)
    {
        if (_content.Bundles.Remove(name) && unloadAllLoadedObjects)
            ForgetLoadedAssets();
    }

    protected override void OnFrame()
    {
        foreach (var (name, download) in _downloadingWWWs.Where(entry => entry.Value.Outcome.IsCompleted).ToList())
        {
            _downloadingWWWs.Remove(name);
            var (bundle, error) = download.Outcome.Result;
            if (bundle is null)
                Fail(name, error);
            else
                Mount(name, bundle);
        }
    }

    private string? ReadManifest(string json)
    {
        try
        {
            _manifest = AssetBundleManifest.Parse(json);
            Log.Info($"manifest {_manifest}");
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private void Mount(string name, AssetBundle bundle)
    {
        _content.Bundles[name] = bundle;
        _downloadingErrors.Remove(name);
        ForgetLoadedAssets();
        Log.Info($"**** Asset bundle {name} load complete. ****");
    }

    private void Fail(string name, string error) => Log.Error(_downloadingErrors[name] = error);

    // Giving the engine its source anew makes it read each asset again when it is next asked for.
    private void ForgetLoadedAssets() => Resources.Instance.Source = _content;
}
