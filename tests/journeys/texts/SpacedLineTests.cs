using System.Text.RegularExpressions;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// In the languages that space their words, every sentence in a dialog and a toast, at every size of the window,
/// gives its last word company, keeps a number with its unit and a pair of keys together.
/// </summary>
public sealed partial class SpacedLineTests
{
    // The words that stand for what a number counts.
    private static readonly HashSet<string> Units =
    [
        .. "seconds segundos minutes minutos min d h Diamonds diamonds diamantes points puntos pontos characters caracteres".Split(),
        .. "carateres letters letras Pieces skin fragmentos more más".Split(),
    ];

    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Spanish)]
    [InlineData(LanguageType.Portuguese)]
    public void Every_sentence_keeps_its_words_together_in_a_dialog_and_a_toast_at_every_size(LanguageType language)
    {
        var faults = EverySentence.Faults(
            language,
            text => text.Count(letter => letter == ' ') >= 3,
            label => LastLines.Fault(label) ?? Parted(label)
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // "after 3 / minutes", "Q and / E", "Right / click".
    private static string? Parted(Label label)
    {
        if (DrawnLines.Find(label) is not { } found)
            return null;
        var (text, spans) = found;
        for (var i = 0; i + 1 < spans.Count; i++)
        {
            if (text[spans[i].End..spans[i + 1].Start].Contains('\n'))
                continue;
            var (last, next) = (text[spans[i]].Split(' ')[^1], text[spans[i + 1]].Split(' ')[0]);
            var parts =
                (Number().IsMatch(last) && Units.Contains(next.TrimEnd('.', ',', ';', ':')))
                || Key().IsMatch(last)
                || Key().IsMatch(next.TrimEnd('.', ','))
                || Click().IsMatch($"{last} {next}");
            if (parts)
                return $"parts \"{last} {next}\": \"{string.Join('|', spans.Select(span => text[span]))}\"";
        }
        return null;
    }

    [GeneratedRegex(@"^\d+([.,]\d+)?$")]
    private static partial Regex Number();

    // A key's name is a capital letter alone, but for the articles "A" and "O".
    [GeneratedRegex("^[B-NP-Z]$")]
    private static partial Regex Key();

    [GeneratedRegex(@"^(Left|Right) click|^(Clic|Clique) (izquierdo|derecho|esquerdo|direito)")]
    private static partial Regex Click();
}
