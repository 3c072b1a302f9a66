/*
 * Checks which font FontLibrary picks for a character under each Han style, and where the ink of
 * full-width marks lies. Both tests load the shipped fonts and share a Typography with the
 * library, through which the style reaches it.
 */
using System.Text;

namespace Varnhold.Desktop.Tests;

public sealed class FontLibraryTests
{
    [Theory]
    [InlineData(HanStyle.Japanese, 'ñ', "Lilita One")]
    [InlineData(HanStyle.Simplified, '骨', "Noto Sans SC")]
    [InlineData(HanStyle.Traditional, '骨', "Noto Sans TC")]
    [InlineData(HanStyle.Japanese, '骨', "Noto Sans JP")]
    [InlineData(HanStyle.Japanese, '们', "Noto Sans SC")]
    public void A_character_comes_from_the_current_languages_font_before_any_other(
        HanStyle style,
        char character,
        string family
    )
    {
        var typography = new Typography();
        using var fonts = new FontLibrary(Path.Combine(ContentFolder.Shipped().Root, "Font"), typography);
        // This lookup comes before the style is set, so an answer remembered from it would give
        // the wrong family below.
        fonts.Advance(FontRole.Display, new Rune(character));

        typography.HanStyle = style;

        Assert.Equal(family, fonts.Find(FontRole.Display, new Rune(character)).Font.Typeface.FamilyName);
    }

    // "開始！" read as two words when the mark stood in the middle of its square.
    [Theory]
    [InlineData(HanStyle.Traditional, '！')]
    [InlineData(HanStyle.Traditional, '？')]
    [InlineData(HanStyle.Simplified, '！')]
    public void A_full_width_mark_that_ends_a_sentence_stands_against_the_word_before_it(HanStyle style, char mark)
    {
        var typography = new Typography { HanStyle = style };
        using var fonts = new FontLibrary(Path.Combine(ContentFolder.Shipped().Root, "Font"), typography);

        var glyph = fonts.Find(FontRole.Display, new Rune(mark));
        // The ink bounds cover only what is painted, unlike the advance, which includes the empty
        // part of the square.
        glyph.Font.MeasureText([glyph.Id], out var ink);

        // A centred mark would have its middle at 0.5 of the advance. The limit of 0.4 asks for
        // ink clearly to the left.
        Assert.True(
            ink.MidX < glyph.Advance * FontLibrary.Em * 0.4f,
            $"Its ink is centred on {ink.MidX / FontLibrary.Em:0.00} of a square."
        );
    }
}
