using System.Text.RegularExpressions;

namespace Varnhold.Utility.Network;

/// <summary>Takes passwords, tokens and id codes out of a text before it is logged or reported.</summary>
internal static class Secrets
{
    public const string Mask = "***";

    private const string SecretName = @"(?:\w*token|password|id_?code|key|secretkey|gmcheckcode)";

    // Anything shorter would blank out ordinary words, and is no secret of ours.
    private const int ShortestSecret = 6;

    private const RegexOptions Options =
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking;

    private static readonly Regex Name = new($"^{SecretName}$", Options);

    // Works on text, not on a tree, because the replies most worth reporting are the ones that did not parse.
    // The backslashes allow for JSON that is itself quoted inside a JSON string.
    private static readonly Regex Member = new($"""("{SecretName}\\*"\s*:\s*\\*")(?:[^"\\]|\\[^"])*""", Options);

    public static bool IsSecretKey(string key) => Name.IsMatch(key);

    /// <summary>Masks the values of secret JSON members.</summary>
    public static string Redact(string text) => Member.Replace(text, "$1" + Mask);

    /// <summary>Also masks the player's own secrets wherever they stand, as in an error that echoes the request.</summary>
    public static string Redact(string text, DataStorage record)
    {
        string?[] secrets =
        [
            record.IdCode,
            record.GuestPassword,
            record.GuestIdToken,
            record.GuestAccessToken,
            record.GuestRefreshToken,
        ];
        return secrets
            .Where(secret => secret?.Length >= ShortestSecret)
            .Aggregate(Redact(text), (masked, secret) => masked.Replace(secret!, Mask, StringComparison.Ordinal));
    }
}
