/*
 * Splits a recipe line at white space into words and settings, and offers the number checks that
 * its readers share. Faults are thrown as FormatException, to which RecipeReader adds the file and
 * line number. Finish must come after all calls to Take, since it treats any remaining setting as
 * unknown.
 */
using System.Globalization;

namespace Varnhold.Engine;

/// <summary>One line of a recipe: a keyword, plain words and <c>name=value</c> settings.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> _settings = [];

    public RecipeLine(string text)
    {
        // Needs a non-empty text; RecipeReader skips blank lines before it gets here.
        IsIndented = char.IsWhiteSpace(text[0]);
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            // Only a word with exactly one '=' is a setting; "a=b=c" stays a plain word. When a
            // name is repeated, the last value wins.
            if (word.Split('=') is [var name, var value])
                _settings[name] = value;
            else
                Words.Add(word);
        }
    }

    public bool IsIndented { get; }
    public List<string> Words { get; } = [];
    public string Keyword => Word(0);

    /// <summary>
    /// The invariant culture keeps the point as decimal mark on every machine. Infinity and NaN
    /// parse as floats, so they are refused separately.
    /// </summary>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number");

    public static float Positive(string text) =>
        Number(text) is > 0 and var value ? value : throw new FormatException($"'{text}' must be above zero");

    public static float NotNegative(string text) =>
        Number(text) is >= 0 and var value ? value : throw new FormatException($"'{text}' must not be negative");

    public string Word(int index) =>
        index < Words.Count ? Words[index] : throw new FormatException("a word is missing");

    public bool Has(string setting) => _settings.ContainsKey(setting);

    /// <summary>
    /// Removes the setting as it reads it, which is how Finish tells the known names from the
    /// unknown.
    /// </summary>
    public T Take<T>(string setting, Func<string, T> read, T otherwise) =>
        _settings.Remove(setting, out var value) ? read(value) : otherwise;

    /// <summary>Refuses the settings that nobody took, which are most likely misspelt.</summary>
    public void Finish()
    {
        if (_settings.Count > 0)
            throw new FormatException($"unknown setting '{_settings.Keys.First()}'");
    }
}
