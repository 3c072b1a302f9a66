namespace Varnhold.Foundation;

/// <summary>Packs the content into the folder of files that a web server hands to downloading builds.</summary>
public static class AssetBundlePacker
{
    /// <returns>The name and size in bytes of each bundle.</returns>
    public static List<(string Name, int Size)> Pack(IContentSource content, string outputFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(outputFolder, AssetBundleManager.PlatformName)).FullName;
        var hashes = new OrderedDictionary<string, string>();
        var packed = new List<(string, int)>();
        foreach (
            var files in content
                .List("")
                .GroupBy(AssetBundleName.Of)
                .Where(files => AssetBundleName.IsAllowed(files.Key))
        )
        {
            var bundle = AssetBundle.Pack(content, files);
            File.WriteAllBytes(Path.Combine(folder, files.Key), bundle);
            hashes[files.Key] = AssetBundleManifest.Hash(bundle);
            packed.Add((files.Key, bundle.Length));
        }

        // Last, so that it never promises a bundle that is not there yet.
        File.WriteAllText(
            Path.Combine(folder, AssetBundleManager.PlatformName),
            new AssetBundleManifest(hashes).ToString()
        );
        return packed;
    }
}
