namespace Varnhold.Foundation;

/// <summary>Assets by path, whether they ship with the game or arrive in bundles. A missing one is logged and is null.</summary>
public static class AssetLoader
{
    public static bool IsLoadFromAssetBundle() =>
        ConfigManager.AssetConfig.DeviceAssetSource == DeviceAssetSource.WWWAssetBundle;

    /// <summary>The asset itself, shared with everyone else who loads it.</summary>
    /// <param name="extension">Only for the message when the asset is missing.</param>
    public static T? Load<T>(string path, string extension = "")
        where T : class
    {
        var asset = ComesInBundle(path) ? LoadFromBundle<T>(path) : Resources.Instance.Load<T>(path);
        if (asset is null)
            Log.Error($"Fail to load: {path}{extension}");
        return asset;
    }

    /// <summary>A new copy of a template, under the parent or at the root of the active scene.</summary>
    public static SceneObject? Copy(string path, SceneObject? parent = null) => Load<Template>(path)?.Copy(parent);

    /// <summary>A new copy of a template that the game cannot do without, by the component on its root.</summary>
    public static T Copy<T>(string path, SceneObject? parent = null)
        where T : Component =>
        Copy(path, parent)?.Require<T>() ?? throw new ContentException(path, "there is no such template.");

    public static Sprite? LoadSprite(string path) => Load<Sprite>(path, FilenameExtension.PICTURE);

    public static Sprite? GetCurrencyIcon(CurrencyId id) =>
        LoadSprite(AssetPathDefine.UI + DesignManager.Instance.Row<DesignItemData>((int)id).Icon);

    /// <summary>Every asset directly in a folder; null while the folder's bundle is not loaded.</summary>
    public static object[]? LoadAll(string path) =>
        ComesInBundle(path) && !AssetBundleManager.Instance.IsLoaded(AssetBundleName.Of(path))
            ? null
            : [.. Resources.Instance.PathsIn(path).Select(Resources.Instance.Load<object>).OfType<object>()];

    /// <summary>The text of a design table.</summary>
    internal static string? LoadDesign(string name) =>
        Load<TextAsset>(AssetPathDefine.DESIGN_ASSET + name, FilenameExtension.JSON)?.Text;

    private static T? LoadFromBundle<T>(string path)
        where T : class => (T?)AssetBundleManager.Instance.LoadAsset(AssetBundleName.Of(path), path, typeof(T));

    private static bool ComesInBundle(string path) =>
        IsLoadFromAssetBundle() && !AssetBundleManager.Instance.IsBuiltIn(AssetBundleName.Of(path));
}
