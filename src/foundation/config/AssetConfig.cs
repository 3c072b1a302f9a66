namespace Varnhold.Foundation;

/// <summary>Where this build takes its assets from.</summary>
public sealed class AssetConfig
{
    public DeviceAssetSource DeviceAssetSource { get; set; }

    /// <summary>The folder that packed bundles are served from: a full address, or a path on the backend.</summary>
    public string AssetBundleURL { get; set; } = "";
}

public enum DeviceAssetSource
{
    /// <summary>The content folder that ships with the game.</summary>
    Resources = 0,

    /// <summary>Bundles downloaded at start-up.</summary>
    WWWAssetBundle = 1,
}
