using System.Globalization;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// The tour sees each text where a screen shows it. Many reach the player only as news: in a dialog or a toast, at
/// any size of the window. This shows every sentence of a language there, in the fonts that draw it.
/// </summary>
internal static class EverySentence
{
    /// <returns>What <paramref name="check"/> finds wrong with the labels on the screen, and at which size.</returns>
    public static List<string> Faults(LanguageType language, Func<string, bool> isSentence, Func<Label, string?> check)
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
                .Where(isSentence)
                .Select(text => string.Format(CultureInfo.InvariantCulture, text, "Kestrel", 12))
                .ToList()
        );
        Assert.True(sentences.Count > 100, "The sentences were not found.");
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
                                .Screen.DrawnLabels.Select(check)
                                .OfType<string>()
                                .Select(fault => $"{width}x{height}: a line {fault}")
                                .ToList()
                        )
                );
                player.Do(overlay.SystemMsgHandler.Clear);
            }
        }
        return [.. faults.Distinct()];
    }
}
