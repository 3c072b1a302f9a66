using System.Text;
using System.Text.RegularExpressions;

namespace Varnhold.UI;

/// <summary>What a nickname may be made of.</summary>
internal static partial class Nicknames
{
    /// <summary>In bytes of UTF-8, so five Chinese or Japanese characters.</summary>
    public const int NAME_MAX_LENGTH = 15;

    [GeneratedRegex(@"[^\w]")]
    private static partial Regex Forbidden { get; }

    /// <summary>Keeps the letters, digits and underscores of any script, but none of the letters that draw nothing.</summary>
    public static string WordCharactersOf(string text) => InvisibleLetters.Removed(Forbidden.Replace(text, ""));

    /// <summary>The longest start of the name that is short enough, in whole characters.</summary>
    public static string Shortened(string name)
    {
        Encoding.UTF8.GetEncoder().Convert(name, stackalloc byte[NAME_MAX_LENGTH], true, out var fitting, out _, out _);
        return name[..fitting];
    }
}
