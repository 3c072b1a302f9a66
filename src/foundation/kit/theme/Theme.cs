/*
 * Keeps the colours and measures that the kit's pieces read when they build their shapes. The
 * measures are constants, so they can be default parameter values, as in Surfaces.Slab. The
 * colours come from a call and cannot, which is why Kit.Highlight takes null and falls back to
 * Gold.
 */
namespace Varnhold.UI;

/// <summary>The palette, and the measures that all furniture shares.</summary>
public static class Theme
{
    public const float Radius = 24;
    public const float SmallRadius = 16;
    public const float Outline = 4;
    /// <summary>
    /// Must stay above 0: Surfaces.Tinted blocks pointers only when there is a lip, and Kit.Panel
    /// uses this default.
    /// </summary>
    public const float Lip = 8;

    /// <summary>How long a panel takes to come in.</summary>
    public const float EaseIn = 0.2f;

    public static readonly Color Ink = Color.Hex(0x1B1226);
    public static readonly Color Well = Color.Hex(0x211833);
    public static readonly Color PanelTop = Color.Hex(0x463868);
    /// <summary>
    /// Also the groove in Kit.ValueBar, which has to stay lighter than Ink for the track's end to
    /// show.
    /// </summary>
    public static readonly Color PanelBottom = Color.Hex(0x2E2447);
    public static readonly Color Raised = Color.Hex(0x63509A);
    public static readonly Color Text = Color.Hex(0xFFF4DF);
    public static readonly Color Muted = Color.Hex(0xB9ABD6);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Ember = Color.Hex(0xFF7A2F);
    public static readonly Color Blue = Color.Hex(0x3FA7FF);
    public static readonly Color Red = Color.Hex(0xFF4D5E);
    public static readonly Color Green = Color.Hex(0x5BD96B);
    public static readonly Color Amethyst = Color.Hex(0xB77BFF);
    public static readonly Color Diamond = Color.Hex(0x6FE3FF);
    public static readonly Color Sand = Color.Hex(0xE9B872);
    public static readonly Color Basalt = Color.Hex(0x75658C);
    public static readonly Color BasaltSide = Color.Hex(0x443659);
}

/// <summary>Gaps and margins, on the grid of eight.</summary>
public static class Space
{
    public const float Tiny = 8;
    /// <summary>
    /// Also the margin in scrolling lists and the width of their scrollbar.
    /// </summary>
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;
    public const float Huge = 48;
}
