namespace Varnhold.UI;

/// <summary>The colours of a button's face. A screen has one <see cref="Primary"/> button.</summary>
public sealed record ButtonStyle(Color Top, Color Bottom, float Gloss = 0.3f)
{
    public static readonly ButtonStyle Primary = new(Color.Hex(0xFFD84F), Color.Hex(0xFF9F1F), 0.45f);
    public static readonly ButtonStyle Secondary = new(Color.Hex(0x6E59AB), Color.Hex(0x4A3A7A), 0.16f);
    public static readonly ButtonStyle Danger = new(Color.Hex(0xFF5F6D), Color.Hex(0xD42F4A));
    public static readonly ButtonStyle Positive = new(Color.Hex(0x66E074), Color.Hex(0x2FA851));
    public static readonly ButtonStyle Blue = new(Color.Hex(0x4FB4FF), Color.Hex(0x2679E0));
    public static readonly ButtonStyle Ember = new(Color.Hex(0xFF8F42), Color.Hex(0xE85A1C));

    /// <summary>Like a panel, for buttons that stand on the world.</summary>
    public static readonly ButtonStyle Quiet = new(Theme.PanelTop, Theme.PanelBottom, 0.07f);
}
