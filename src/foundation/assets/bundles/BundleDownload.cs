/*
 * Starts on a pool thread as soon as it is constructed, trying the cache before the web, while
 * AssetBundleManager polls Progress and Outcome each frame and mounts the finished bundle.
 */
namespace Varnhold.Foundation;

/// <summary>One bundle on its way from the cache or the web, off the main thread.</summary>
internal sealed class BundleDownload
{
    private volatile float _progress;

    public BundleDownload(string name, string hash, string url, BundleCache cache, IWeb web) =>
        Outcome = Task.Run(() => Fetch(name, hash, url, cache, web));

    public float Progress => _progress;

    /// <summary>The bundle, or else why there is none.</summary>
    public Task<(AssetBundle? Bundle, string Error)> Outcome { get; }

    private async Task<(AssetBundle?, string)> Fetch(string name, string hash, string url, BundleCache cache, IWeb web)
    {
        // A cached copy that is missing, damaged or cannot be opened falls through to the web.
        if (cache.Read(name, hash) is { } stored && AssetBundle.Open(name, stored) is { } cached)
            return (cached, "");

        var reply = await web.Get(url, share => _progress = share);
        var error =
            reply.Error
            ?? (AssetBundleManifest.Hash(reply.Bytes) == hash ? null : "It does not match the manifest's hash.");
        if (error is not null)
            return (null, $"Failed downloading bundle {name} from {url}: {error}");
        if (AssetBundle.Open(name, reply.Bytes) is not { } bundle)
            return (null, $"{name} is not a valid asset bundle.");

        // Stored only after the hash and the archive have both passed, so BundleCache.Holds does
        // not count a rejected reply as cached.
        cache.Store(name, hash, reply.Bytes);
        return (bundle, "");
    }
}
