using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// Judges where a Japanese label ends its lines, from the lines as they are drawn and the text with its phrase
/// marks: only at a mark or after a pause, never beside a key's name, and never leaving a word or two
/// alone on a line.
/// </summary>
public static partial class LineEnds
{
    private const string Pauses = "、。，．：；？！）」』】〉》…,.:;?!)";
    private const int FewestOnALine = 4;

    /// <returns>What is wrong, with the lines shown as the text parted by a bar; nothing for a text in one line.</returns>
    public static string? Fault(Label label)
    {
        var text = label.Markup ? Tag().Replace(label.Text, "") : label.Text;
        var lines = label.Lines;
        if (lines.Any(line => line.Contains(PhraseMarks.Mark)))
            return $"draws its phrase marks: \"{string.Join('|', lines)}\"";
        if (lines.Count < 2 || !text.EnumerateRunes().Any(IsKana))
            return null;

        var ends = new List<int>();
        var at = 0;
        foreach (var line in lines)
        {
            foreach (var rune in line.EnumerateRunes())
            {
                while (at < text.Length && (char.IsWhiteSpace(text[at]) || text[at] == PhraseMarks.Mark))
                    at++;
                // A line that ends in an ellipsis is the typesetter's, and no part of the text.
                if (at >= text.Length || Rune.GetRuneAt(text, at) != rune)
                    return null;
                at += rune.Utf16SequenceLength;
            }
            ends.Add(at);
        }
        ends.RemoveAt(ends.Count - 1);

        var faults = new List<string>();
        var starts = new List<int> { 0 };
        foreach (var end in ends)
        {
            var next = end;
            while (next < text.Length && (char.IsWhiteSpace(text[next]) || text[next] == PhraseMarks.Mark))
                next++;
            starts.Add(next);
            var between = text[end..next];
            if (between.Contains('\n'))
                continue;
            var before = text[end - 1];
            var after = next < text.Length ? text[next] : ' ';
            if (!between.Contains(PhraseMarks.Mark) && !Pauses.Contains(before))
                faults.Add("ends inside a word");
            // A key or a number belongs with the particle or counter after it, and "Q と E" is one name.
            if (char.IsAsciiLetterOrDigit(before) || (char.IsAsciiLetter(after) && IsAfterAKey(text, end - 1)))
                faults.Add("parts a key from its particle");
        }
        starts.Add(text.Length);
        for (var i = 0; i + 1 < starts.Count; i++)
        {
            var line = text[starts[i]..starts[i + 1]];
            var count = line.EnumerateRunes().Count(rune => Rune.IsLetterOrDigit(rune));
            var alone = (i > 0 && text[starts[i] - 1] != '\n') || (i + 2 < starts.Count && !line.Contains('\n'));
            if (alone && count < FewestOnALine && IsSentence(text))
                faults.Add("leaves a word alone on a line");
        }
        return faults.Count == 0 ? null : $"{string.Join(", ", faults.Distinct())}: \"{string.Join('|', lines)}\"";
    }

    // A name of two or three words may stand on two lines however short one is; a sentence reads as broken off.
    private static bool IsSentence(string text) => text.Any(letter => "、。！？".Contains(letter));

    private static bool IsAfterAKey(string text, int particle) =>
        particle > 0 && (text[particle] is 'と' or '・' or 'や') && char.IsAsciiLetterOrDigit(text[particle - 1]);

    private static bool IsKana(Rune rune) => rune.Value is >= 'ぁ' and <= 'ヺ';

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Tag();
}
