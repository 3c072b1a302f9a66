using Varnhold.Engine;
using Varnhold.GameDefine;

namespace Varnhold.Devkit;

/// <summary>
/// A Japanese sentence marks the places between its phrases where a line may end. A mark stands only between two
/// phrases, never beside a key's name, a number or what may not begin or end a line, and only Japanese has them.
/// </summary>
internal static class PhraseMarkChecks
{
    // A shorter text, or one without a pause, fits on one line wherever the game shows it.
    private const int LongestUnmarked = 11;
    private const string Pauses = "、。！？";

    public static void Check(string text, LanguageType language, Place at)
    {
        var marks = Enumerable.Range(0, text.Length).Where(i => text[i] == PhraseMarks.Mark).ToList();
        if (language != LanguageType.Japanese)
        {
            at.Demand(marks.Count == 0, $"the {language} text holds a phrase mark, which only Japanese has");
            return;
        }
        if (marks.Count == 0)
        {
            at.Demand(
                text.Length <= LongestUnmarked || !text.Any(letter => Pauses.Contains(letter)),
                "the Japanese text marks none of its phrases, so its lines may end inside a word"
            );
            return;
        }
        foreach (var i in marks)
        {
            var before = i > 0 ? text[i - 1] : '\n';
            var after = i + 1 < text.Length ? text[i + 1] : '\n';
            if (char.IsWhiteSpace(before) || char.IsWhiteSpace(after) || before == PhraseMarks.Mark)
                at.Fault($"a phrase mark at {i} of the Japanese text stands at the end of a line or beside a space");
            else if (LineBreaks.WhyNoPhraseEnd(text, i, i + 1, marked: true) is { } why)
                at.Fault($"a phrase mark at {i} of the Japanese text {why}");
        }
    }
}
