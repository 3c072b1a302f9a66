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
        fonts.Advance(FontRole.Display, new Rune(character));

        typography.HanStyle = style;

        Assert.Equal(family, fonts.Find(FontRole.Display, new Rune(character)).Font.Typeface.FamilyName);
    }
}
