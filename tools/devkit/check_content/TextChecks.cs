/*
 * Goes through each string row in each language and reports missing texts, placeholders unlike the
 * English ones, misplaced phrase marks and characters that no font has. One FontLibrary serves the
 * whole run.
 */
using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>Every text must be there in every language, take the same arguments, and be drawable with our fonts.</summary>
internal static partial class TextChecks
{
    public static void Run(Findings findings, string fontFolder)
    {
        using var fonts = new FontLibrary(fontFolder, Typography.Instance);
        foreach (var (row, at) in findings.Rows<DesignStringData>())
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            var text = row.In(language);
            if (string.IsNullOrWhiteSpace(text))
            {
                at.Fault($"there is no {language} text");
                // The checks below would only repeat in other words that the text is blank.
                continue;
            }
            // Sets ignore order and repetition, so a translation may swap {0} and {1} or use one
            // twice.
            at.Demand(
                Placeholders(text).SetEquals(Placeholders(row.EN_US)),
                $"the {language} text has other placeholders than the English"
            );
            PhraseMarkChecks.Check(text, language, at);
            findings.Load("Font", () => CheckGlyphs(text, fonts, at));
        }
    }

    private static void CheckGlyphs(string text, FontLibrary fonts, Place at)
    {
        // Runes keep a surrogate pair together, so it is looked up as one character.
        foreach (var character in text.EnumerateRunes())
        {
            if (!Rune.IsControl(character) && character.Value != PhraseMarks.Mark && !fonts.Has(character))
                at.Fault($"no font has the character U+{character.Value:X4}");
        }
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The second alternative catches a brace without its partner: "{0" yields "{", which differs
    /// from the English {0}.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}
