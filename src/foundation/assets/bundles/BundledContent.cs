/*
 * Picks the source of a file by its top folder, so adding or removing an entry in Bundles switches
 * that whole folder at once.
 */
namespace Varnhold.Foundation;

/// <summary>The built-in content with each loaded bundle in place of its folder.</summary>
internal sealed class BundledContent(IContentSource builtIn) : IContentSource
{
    public Dictionary<string, AssetBundle> Bundles { get; } = [];

    /// <summary>
    /// A file that a loaded bundle lacks is null, even if the built-in content has it.
    /// </summary>
    public byte[]? Read(string file) =>
        Bundles.TryGetValue(AssetBundleName.Of(file), out var bundle) ? bundle.Read(file) : builtIn.Read(file);

    public IEnumerable<string> List(string folder) =>
        builtIn
            .List(folder)
            .Where(file => !Bundles.ContainsKey(AssetBundleName.Of(file)))
            .Concat(Bundles.Values.SelectMany(bundle => bundle.List(folder)))
            .Order(StringComparer.Ordinal);
}
