using System.Text;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>A character's shape in the first font that has one. Its advance is a fraction of the font size.</summary>
internal sealed record Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>The bundled fonts and their fallback chains. A font is opened only when a character needs it.</summary>
public sealed class FontLibrary(string folder, Typography typography) : ITextMetrics, IDisposable
{
    /// <summary>The size at which glyphs are measured and outlined.</summary>
    internal const float Em = 256;

    private const string Lilita = "LilitaOne_400Regular";
    private const string Nunito = "Nunito_700Bold";
    private const string Simplified = "NotoSansSC_700Bold";
    private const string Traditional = "NotoSansTC_700Bold";
    private const string Japanese = "NotoSansJP_700Bold";

    private readonly Dictionary<string, SKFont> _fonts = [];
    private readonly Dictionary<(FontRole, HanStyle, Rune), Glyph> _glyphs = [];
    private readonly float?[] _capHeights = new float?[Enum.GetValues<FontRole>().Length];

    public float Advance(FontRole font, Rune character) => Find(font, character).Advance;

    public float CapHeight(FontRole font) => _capHeights[(int)font] ??= Open(Latin(font)).Metrics.CapHeight / Em;

    /// <summary>Whether any of the fonts can draw the character.</summary>
    public bool Has(Rune character) => Find(FontRole.Body, character).Id != 0;

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            font.Typeface.Dispose();
            font.Dispose();
        }
    }

    internal Glyph Find(FontRole role, Rune character)
    {
        var key = (role, typography.HanStyle, character);
        if (_glyphs.TryGetValue(key, out var glyph))
            return glyph;

        // A character that no font has shows as the empty box of the sentence font.
        var font =
            Chain(role, character).Select(Open).FirstOrDefault(font => font.ContainsGlyph(character.Value))
            ?? Open(Nunito);
        var id = font.GetGlyph(character.Value);
        return _glyphs[key] = new Glyph(font, id, font.MeasureText([id]) / Em);
    }

    private static string Latin(FontRole role) => role == FontRole.Display ? Lilita : Nunito;

    // Traditional type centres ！ and ？ in their square, which opens a gap after the word they end, widest in a title.
    // The simplified forms stand against that word.
    private string[] Chain(FontRole role, Rune character) =>
        typography.HanStyle switch
        {
            HanStyle.Traditional when character.Value is '！' or '？' =>
            [
                Latin(role),
                Nunito,
                Simplified,
                Traditional,
                Japanese,
            ],
            HanStyle.Traditional => [Latin(role), Nunito, Traditional, Simplified, Japanese],
            HanStyle.Japanese => [Latin(role), Nunito, Japanese, Simplified, Traditional],
            _ => [Latin(role), Nunito, Simplified, Traditional, Japanese],
        };

    private SKFont Open(string name)
    {
        if (_fonts.TryGetValue(name, out var font))
            return font;
        var file = Path.Combine(folder, name + ".ttf");
        var typeface =
            SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"The font {file} is missing or damaged.");
        return _fonts[name] = new SKFont(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
