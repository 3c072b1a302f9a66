using System.Globalization;

namespace Varnhold.Storage;

/// <summary>A version as a list of numbers, most significant first.</summary>
public sealed class VersionData(IReadOnlyList<int> versionCode)
{
    private const char SPLIT_CHAR = '.';

    public IReadOnlyList<int> VersionCode => versionCode;

    /// <param name="key">A label to take out of the text first.</param>
    /// <exception cref="FormatException">The text is not a dotted list of numbers.</exception>
    public static VersionData Create(string sourceStr, string? key = null)
    {
        var numbers = key is null ? sourceStr : sourceStr.Replace(key, "", StringComparison.Ordinal);
        return new([.. numbers.Split(SPLIT_CHAR).Select(ParseNumber)]);
    }

    /// <summary>Number by number, a missing one counting as 0. Null comes before any version.</summary>
    public static int Compare(VersionData? lhs, VersionData? rhs)
    {
        if (lhs is null || rhs is null)
            return CompareNull(lhs, rhs);
        return Enumerable
            .Range(0, Math.Max(lhs.VersionCode.Count, rhs.VersionCode.Count))
            .Select(i => lhs.VersionCode.ElementAtOrDefault(i).CompareTo(rhs.VersionCode.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0);
    }

    public static string CodeToString(IReadOnlyList<int> codeData) =>
        codeData.Count == 0 ? "empty" : string.Join(SPLIT_CHAR, codeData);

    public int Compare(VersionData? rhs) => Compare(this, rhs);

    public string GetCodeString() => CodeToString(versionCode);

    private static int ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException("A version is a dotted list of decimal numbers.");

    private static int CompareNull(VersionData? lhs, VersionData? rhs) => (rhs is null ? 1 : 0) - (lhs is null ? 1 : 0);
}
