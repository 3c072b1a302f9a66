namespace Varnhold.UI;

/// <summary>The game's type. Every style shrinks to fit, but none below 24 units.</summary>
public static class TextStyle
{
    private const float Smallest = 24;

    public static readonly TextFormat Banner = Display(144);
    public static readonly TextFormat Huge = Display(88);
    public static readonly TextFormat Heading = Display(60);
    public static readonly TextFormat Title = Display(44);

    /// <summary>Names, numbers and the captions of controls.</summary>
    public static readonly TextFormat Strong = Display(36);
    public static readonly TextFormat Small = Display(26);

    /// <summary>Sentences. This style and <see cref="Note"/> wrap; the others keep to one line.</summary>
    public static readonly TextFormat Body = new(FontRole.Body, 32)
    {
        MinSize = Smallest,
        LineHeight = 1.3f,
        Color = Theme.Text,
        OutlineColor = Theme.Ink,
    };
    public static readonly TextFormat Note = Body with { Size = 26, Color = Theme.Muted };

    public static TextFormat In(this TextFormat style, Color color) => style with { Color = color };

    public static TextFormat Sized(this TextFormat style, float size) => style with { Size = size };

    public static TextFormat Wrapping(this TextFormat style, bool wraps = true) => style with { Wraps = wraps };

    /// <summary>For sentences that stand on a picture or on the world.</summary>
    public static TextFormat Outlined(this TextFormat style) => style with { OutlineWidth = 0.1f };

    /// <summary>Ink without an outline, for light surfaces.</summary>
    public static TextFormat Inked(this TextFormat style) =>
        style with
        {
            Color = Theme.Ink,
            OutlineWidth = 0,
            ShadowDrop = 0,
        };

    private static TextFormat Display(float size) =>
        new(FontRole.Display, size)
        {
            MinSize = Smallest,
            Wraps = false,
            LineHeight = 1.2f,
            Color = Theme.Text,
            OutlineColor = Theme.Ink,
            OutlineWidth = size > 50 ? 0.08f : 0.1f,
            ShadowDrop = 0.05f,
        };
}
