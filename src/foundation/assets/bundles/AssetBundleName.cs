namespace Varnhold.Foundation;

/// <summary>Each top folder of the content is one bundle, named after it in lower case.</summary>
internal static class AssetBundleName
{
    public const string DESIGN = "design";

    public static string Of(string assetPath) => assetPath.Split('/')[0].ToLowerInvariant();

    /// <summary>Settings and fonts are needed before anything can be downloaded, so no bundle may replace them.</summary>
    public static bool IsAllowed(string name) =>
        name is not ("" or "config" or "font")
        && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '_' or '-');
}
