namespace Varnhold.Engine;

/// <summary>Shows text. It is measured and set again only when the text, the format, the box or the fonts change.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private readonly TextFlow _flow = new();
    private readonly Typesetter _typesetter = new();
    private (string Text, bool Markup, TextFormat Format, ITextMetrics Metrics, HanStyle Han) _read;
    private (Vector2 Box, Anchor Align, Color Color)? _set;
    private (float Width, float Height)? _wrapped;
    private float _naturalWidth;

    public Label()
        : this(new TextFormat(FontRole.Body, 32)) { }

    public Label(TextFormat format) => (Format, Color) = (format, format.Color);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public TextFormat Format { get; set; }
    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>Obeys colour tags. Leave it off for anything that a player wrote.</summary>
    public bool Markup { get; set; }

    /// <summary>Whether some of the text is missing although it has shrunk all it may.</summary>
    public bool IsCutShort => Typeset().IsCutShort;

    /// <summary>As they are drawn, in reading order: for the checks of where lines end.</summary>
    internal ReadOnlySpan<PlacedGlyph> Glyphs => Typeset().Glyphs;

    /// <summary>The size that the text has shrunk to, if it had to.</summary>
    internal float FontSize => Typeset().FontSize;

    /// <summary>Shows a whole number, making no garbage while it stays the same.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        if (!digits[..length].SequenceEqual(Text))
            Text = new string(digits[..length]);
    }

    public float PreferredWidth()
    {
        Read();
        return _naturalWidth;
    }

    public float PreferredHeight(float width)
    {
        Read();
        if (_wrapped?.Width != width)
        {
            _flow.Break(Format.Wraps ? width / Format.Size : float.PositiveInfinity, Format.Evenly);
            _wrapped = (width, _flow.Lines.Length * Format.LineHeight * Format.Size);
        }
        return _wrapped.Value.Height;
    }

    protected override void OnAttached() => Rect.Content ??= this;

    protected internal override void Draw(in Brush brush)
    {
        var set = Typeset();
        var toWindow = brush.Place(brush.Bounds);
        var glyphs = VisiblePart(set.Glyphs, toWindow, brush.Clip, set.FontSize);
        if (glyphs.IsEmpty)
            return;
        var item = new TextItem(
            toWindow,
            Format.Font,
            set.FontSize,
            brush.Shade(Markup ? Color.White.WithAlpha(Alpha) : Color)
        )
        {
            OutlineWidth = Format.OutlineWidth * set.FontSize,
            ShadowDrop = Format.ShadowDrop * set.FontSize,
            Outline = brush.Fade(Format.OutlineColor.WithAlpha(Format.OutlineColor.A * Alpha)),
        };
        brush.Painter.Text(item, glyphs);
    }

    // A long log in a scroll view has thousands of glyphs, of which a screenful shows.
    private static ReadOnlySpan<PlacedGlyph> VisiblePart(
        ReadOnlySpan<PlacedGlyph> glyphs,
        Matrix3x2 toWindow,
        Rect clip,
        float size
    )
    {
        if (!Matrix3x2.Invert(toWindow, out var toBox))
            return [];
        var visible = clip.Transform(toBox).Grow(size);
        while (!glyphs.IsEmpty && glyphs[0].Origin.Y < visible.Y)
            glyphs = glyphs[1..];
        while (!glyphs.IsEmpty && glyphs[^1].Origin.Y > visible.Max.Y)
            glyphs = glyphs[..^1];
        return glyphs;
    }

    private void Read()
    {
        var fonts = Typography.Instance;
        var source = (Text, Markup, Format, fonts.Metrics, fonts.HanStyle);
        if (source == _read)
            return;
        (_read, _set, _wrapped) = (source, null, null);
        _flow.Read(Text, Markup, Format.Font, fonts.Metrics);
        _flow.Break(float.PositiveInfinity);
        _naturalWidth = _flow.Width * Format.Size;
    }

    private Typesetter Typeset()
    {
        Read();
        // Without markup the colour is applied as a tint, so fading and flashing cost nothing here.
        var setting = (Box: Rect.Size, Align, Color: Markup ? Color.WithAlpha(1) : Color.White);
        if (_set != setting)
            _typesetter.Set(_flow, Format, setting.Box, Align, setting.Color);
        _set = setting;
        return _typesetter;
    }
}
