using System.Globalization;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// The tour sees each Japanese text where a screen shows it. Many reach the player only as news: in a dialog or a
/// toast, at any size of the window. Every sentence must break between its phrases there too.
/// </summary>
public sealed class JapaneseLineTests
{
    [Fact]
    public void Every_japanese_sentence_ends_its_lines_between_phrases_in_a_dialog_and_a_toast_at_every_size()
    {
        using var world = TestWorld.Start();
        world.PlayerStarting += starting => AccountManager.Instance.Db.Language = LanguageType.Japanese;
        var player = world.NewPlayerInLobby();
        player.MeasuringInShippedFonts();
        var sentences = player.Read(() =>
            DesignManager
                .Instance.GetTable<DesignStringTable>()
                .IterateData()
                .Select(row => row.JA_JP)
                .Where(text => text.Contains(PhraseMarks.Mark))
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
                                .Screen.DrawnLabels.Select(LineEnds.Fault)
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
}
