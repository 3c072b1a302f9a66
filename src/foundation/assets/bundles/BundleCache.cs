namespace Varnhold.Foundation;

/// <summary>Downloaded bundles on disk, one version of each. Safe on any thread.</summary>
internal sealed class BundleCache(string folder)
{
    public bool Holds(string name, string hash) => File.Exists(PathOf(name, hash));

    /// <summary>Null when the bundle is absent or has been damaged since it was stored.</summary>
    public byte[]? Read(string name, string hash)
    {
        byte[]? bytes = null;
        BestEffort(() => bytes = File.ReadAllBytes(PathOf(name, hash)));
        return bytes is not null && AssetBundleManifest.Hash(bytes) == hash ? bytes : null;
    }

    public void Store(string name, string hash, byte[] bytes) =>
        BestEffort(() =>
        {
            foreach (var older in Directory.CreateDirectory(folder).GetFiles($"{name}.*"))
                older.Delete();
            File.WriteAllBytes(PathOf(name, hash), bytes);
        });

    public void Clear() => BestEffort(() => Directory.Delete(folder, recursive: true));

    // A cache that cannot be used costs a download next time, and nothing more.
    private static void BestEffort(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private string PathOf(string name, string hash) => Path.Combine(folder, $"{name}.{hash}");
}
