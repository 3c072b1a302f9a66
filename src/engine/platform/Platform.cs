namespace Varnhold.Engine;

/// <summary>What a client needs of the machine it runs on. Start-up puts one in the scope.</summary>
public sealed record Platform
{
    public static Platform Instance => ClientScope.Current.Require<Platform>();

    public required IKeyValueStore KeyValues { get; init; }

    public required ISecretStore Secrets { get; init; }

    public required IWeb Web { get; init; }

    public required IBrowser Browser { get; init; }

    public required DeviceFacts Device { get; init; }

    /// <summary>A folder for files that may be deleted at any time. It may not exist yet.</summary>
    public required string CacheFolder { get; init; }

    /// <summary>A machine without a user: nothing is stored but the cache, and no browser opens.</summary>
    public static Platform Headless(string cacheFolder) =>
        new()
        {
            KeyValues = new MemoryKeyValueStore(),
            Secrets = new MemorySecretStore(),
            Web = new HttpWeb(),
            Browser = new HeadlessBrowser(),
            Device = new DeviceFacts(),
            CacheFolder = cacheFolder,
        };
}
