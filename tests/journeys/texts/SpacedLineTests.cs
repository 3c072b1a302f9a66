using System.Globalization;
using System.Text.RegularExpressions;
using Varnhold.Utility.Design;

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
        .. "seconds segundos minutes minutos min d h Diamonds diamantes points puntos pontos characters caracteres".Split(),
        .. "carateres letters letras Pieces skin fragmentos more más".Split(),
    ];

    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Spanish)]
    [InlineData(LanguageType.Portuguese)]
    public void Every_sentence_keeps_its_words_together_in_a_dialog_and_a_toast_at_every_size(LanguageType language)
    {
        using var world = TestWorld.Start();
        world.PlayerStarting += starting => AccountManager.Instance.Db.Language = language;
        var player = world.NewPlayerInLobby();
        player.MeasuringInShippedFonts();
        var sentences = player.Read(() =>
            DesignManager
                .Instance.GetTable<DesignStringTable>()
                .IterateData()
                .Select(row => row.In(language))
                .Where(text => text.Count(letter => letter == ' ') >= 3)
                .Select(text => string.Format(CultureInfo.InvariantCulture, text, "Kestrel", 12))
                .ToList()
        );
        var overlay = player.Read(GlobalScene.GetInstance);

        var faults = new List<string>();
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
        {
            player.Resize(width, height).Step();
            foreach (var sentence in sentences)
            {
                player.Do(() => overlay.ShowOkMessage("", sentence)).Do(() => overlay.ShowInstantMessage(sentence));
                faults.AddRange(
                    player
                        .Step(2)
                        .Read(() =>
                            player
                                .Screen.DrawnLabels.SelectMany(label => new[] { LastLines.Fault(label), Parted(label) })
                                .OfType<string>()
                                .Select(fault => $"{width}x{height}: a line {fault}")
                                .ToList()
                        )
                );
                player.Do(overlay.SystemMsgHandler.Clear);
            }
        }

        Assert.True(sentences.Count > 100, "The sentences were not found.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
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
