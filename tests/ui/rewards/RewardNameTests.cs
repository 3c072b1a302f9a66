using Varnhold.Desktop;
using Varnhold.Tests.Support;

namespace Varnhold.UI.Tests;

/// <summary>
/// What comes out of a chest is named under its tile, in every language and in the fonts that draw it: within the
/// tile's width, and without a short word alone on a line over or under a longer one.
/// </summary>
public sealed class RewardNameTests
{
    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Spanish)]
    [InlineData(LanguageType.Portuguese)]
    [InlineData(LanguageType.SimplifiedChinese)]
    [InlineData(LanguageType.TraditionalChinese)]
    [InlineData(LanguageType.Japanese)]
    public void Every_skin_and_its_pieces_are_named_within_their_tile(LanguageType language)
    {
        using var client = new TestClient();
        UITemplates.Register();
        var fonts = Path.Combine(ContentFolder.Shipped().Root, "Font");
        client.Do(() =>
        {
            Typography.Instance.Metrics = client.Scope.Get(() => new FontLibrary(fonts, Typography.Instance));
            Localization.Instance.Language = language;
        });
        var skins = client.Read(() => DesignManager.Instance.GetTable<DesignSkinTable>().IterateData().ToList());
        var items = skins.SelectMany(skin =>
            (OpenBoxUI.BoxItem[])
                [
                    new(DesignGachaTable.GACHA_ITEM_TYPE_SKIN_PIECE, skin.Id, 5),
                    new(DesignGachaTable.GACHA_ITEM_TYPE_SKIN, skin.Id, 1),
                ]
        );

        var faults = new List<string>();
        foreach (var row in items.Chunk(6))
        {
            var canvas = client.Show();
            client.Do(() =>
            {
                var popup = AssetLoader.Copy<OpenBoxUI>(RewardPopups.OpenBoxPath, canvas);
                popup.SetItem(row);
                popup.Visible = true;
            });
            client.Until(screen => screen.Shows("Collect")).Wait(1);
            faults.AddRange(
                client.Read(() => client.Screen.All<OpenBoxItem>().Select(Fault).OfType<string>().ToList())
            );
            client.Do(canvas.Destroy);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A word alone on a line less than half as wide as another reads as one that fell off; "Fragmentos" over
    // "de Guardia" does not. A Chinese or Japanese name of three parts has one alone on two lines, whatever its size.
    private static string? Fault(OpenBoxItem item)
    {
        var (name, tile) = (item.ItemName, item.Tile.SceneObject.Rect.Size.X);
        var widths = DrawnLines.InkWidths(name);
        if (name.IsCutShort || widths.Max() > tile + 0.5f || name.Rect.Size.X > tile)
            return $"\"{name.Text}\" takes {widths.Max():0} of a tile {tile:0} wide";
        var (text, spans) = DrawnLines.Find(name)!.Value;
        var alone = spans.Where(
            (span, i) => text.Contains(' ') && !text[span].Contains(' ') && widths[i] * 2 < widths.Max()
        );
        return alone.Any()
            ? $"\"{name.Text}\" leaves a word alone: \"{string.Join('|', spans.Select(span => text[span]))}\""
            : null;
    }
}
