using Varnhold.Desktop;

namespace Varnhold.Journeys.Tests;

/// <summary>Lets a journey measure its texts in the fonts that draw them, so that each language takes its true size.</summary>
public static class ShippedFonts
{
    public static T MeasuringInShippedFonts<T>(this T player)
        where T : ClientDriver
    {
        var fonts = Path.Combine(ContentFolder.Shipped().Root, "Font");
        player.Do(() =>
            Typography.Instance.Metrics = player.Scope.Get(() => new FontLibrary(fonts, Typography.Instance))
        );
        return player;
    }
}
