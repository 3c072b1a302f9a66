namespace Varnhold.Engine;

/// <summary>
/// Receives the interface of one frame, back to front. Each item is described in its own box, with the origin at the
/// top-left corner and y down, and a matrix that takes the box to window pixels. Colours are not premultiplied.
/// </summary>
public interface IPainter
{
    /// <summary>Confines what follows to an area in window pixels, or to nothing but the window when null.</summary>
    void Clip(Rect? area);

    void Shape(in ShapeItem shape);

    void Sprite(in SpriteItem sprite);

    /// <summary>Draws every glyph's shadow and outline first, then the faces, so outlines never cross a letter.</summary>
    void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs);

    /// <summary>Draws what a camera sees, at the aspect of the given area in window pixels.</summary>
    void Camera(Camera camera, Rect area, float alpha);
}

/// <summary>A rounded rectangle, which also serves as circle, pill, ring, glow and line.</summary>
public readonly record struct ShapeItem(Matrix3x2 ToWindow, Vector2 Size, Color Top, Color Bottom)
{
    /// <summary>Never more than half the shorter side.</summary>
    public float Radius { get; init; }

    /// <summary>The outline lies inside the edge.</summary>
    public float OutlineWidth { get; init; }
    public Color Outline { get; init; }

    /// <summary>How far inward from the edge the shape fades in; 0 is a crisp edge.</summary>
    public float Softness { get; init; }
    public Fill Fill { get; init; }
}

/// <summary>A picture stretched over its box.</summary>
public readonly record struct SpriteItem(Matrix3x2 ToWindow, Vector2 Size, Sprite Sprite, Color Tint)
{
    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Grey { get; init; }

    /// <summary>The borders that keep their size, in the picture's own units; all zero stretches it whole.</summary>
    public Insets Slices { get; init; }
    public Fill Fill { get; init; }
}

/// <summary>The look of a run of glyphs. <paramref name="Tint"/> multiplies the colours of all faces.</summary>
public readonly record struct TextItem(Matrix3x2 ToWindow, FontRole Font, float Size, Color Tint)
{
    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }
    public Color Outline { get; init; }

    /// <summary>How far below the letters a second copy of them and their outline lies, in the outline's colour.</summary>
    public float ShadowDrop { get; init; }
}

/// <summary>A character whose pen position, on the baseline, is <paramref name="Origin"/>.</summary>
public readonly record struct PlacedGlyph(System.Text.Rune Character, Vector2 Origin, Color Color);
