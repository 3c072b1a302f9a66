using System.Text;

namespace Varnhold.Engine;

/// <summary>What a font is for: titles, numbers and buttons, or sentences.</summary>
public enum FontRole
{
    Display,
    Body,
}

/// <summary>Which tradition draws the characters that Chinese and Japanese share.</summary>
public enum HanStyle
{
    Simplified,
    Traditional,
    Japanese,
}

/// <summary>Measures text, in fractions of the font size.</summary>
public interface ITextMetrics
{
    float Advance(FontRole font, Rune character);

    /// <summary>The height of a capital letter; a line is centred on it.</summary>
    float CapHeight(FontRole font);
}

/// <summary>The client's fonts, as far as layout needs to know them.</summary>
public sealed class Typography
{
    public static Typography Instance => ClientScope.Current.Get<Typography>();

    /// <summary>An estimate until the window supplies its real fonts.</summary>
    public ITextMetrics Metrics { get; set; } = new EstimatedMetrics();

    /// <summary>Follows the player's language, and decides which fallback font comes first.</summary>
    public HanStyle HanStyle { get; set; }

    private sealed class EstimatedMetrics : ITextMetrics
    {
        public float Advance(FontRole font, Rune character) =>
            character.Value switch
            {
                ' ' => 0.25f,
                >= 0x2E80 => 1f,
                _ => 0.5f,
            };

        public float CapHeight(FontRole font) => 0.7f;
    }
}
