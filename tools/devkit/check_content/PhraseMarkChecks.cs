using System.Text;
using Varnhold.Engine;
using Varnhold.GameDefine;

namespace Varnhold.Devkit;

/// <summary>
/// A Chinese or Japanese sentence marks the places between its words or phrases where a line may end. A mark stands
/// only between two of them, never beside a key's name, a number or what may not begin or end a line, and only Chinese
/// and Japanese have them.
/// </summary>
internal static class PhraseMarkChecks
{
    // A shorter text, or one without a pause, fits on one line wherever the game shows it.
    private const int LongestUnmarked = 11;
    private const string Pauses = "、。，！？";

    public static void Check(string text, LanguageType language, Place at)
    {
        var marks = Enumerable.Range(0, text.Length).Where(i => text[i] == PhraseMarks.Mark).ToList();
        if (Kind(language) is not { } kind)
        {
            at.Demand(
                marks.Count == 0,
                $"the {language} text holds a phrase mark, which only Chinese and Japanese have"
            );
            return;
        }
        if (marks.Count == 0)
        {
            // Chinese sets numbers and names of letters apart with spaces, which a line does not end at either.
            var length =
                language == LanguageType.Japanese ? text.Length : text.EnumerateRunes().Count(LineBreaks.IsIdeographic);
            at.Demand(
                length <= LongestUnmarked || !text.Any(letter => Pauses.Contains(letter)),
                $"the {kind} text marks none of its {Parts(language)}, so its lines may end inside a word"
            );
            return;
        }
        foreach (var i in marks)
        {
            var before = i > 0 ? text[i - 1] : '\n';
            var after = i + 1 < text.Length ? text[i + 1] : '\n';
            if (char.IsWhiteSpace(before) || char.IsWhiteSpace(after) || before == PhraseMarks.Mark)
                at.Fault($"a phrase mark at {i} of the {kind} text stands at the end of a line or beside a space");
            else if (LineBreaks.WhyNoPhraseEnd(text, i, i + 1, marked: true) is { } why)
                at.Fault($"a phrase mark at {i} of the {kind} text {why}");
        }
    }

    private static string? Kind(LanguageType language) =>
        language switch
        {
            LanguageType.Japanese => "Japanese",
            LanguageType.SimplifiedChinese or LanguageType.TraditionalChinese => "Chinese",
            _ => null,
        };

    private static string Parts(LanguageType language) => language == LanguageType.Japanese ? "phrases" : "words";
}
