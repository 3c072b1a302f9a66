namespace Varnhold.Engine;

/// <summary>What a graphic draws with: its place in the window, and all that its ancestors do to its looks.</summary>
public struct Brush
{
    public IPainter Painter { get; internal set; }

    /// <summary>The rectangle in its own local space, with y up.</summary>
    public Rect Bounds { get; internal set; }
    public Matrix3x2 LocalToWindow { get; internal set; }

    /// <summary>The visible part of the window.</summary>
    public Rect Clip { get; internal set; }
    public float Alpha { get; internal set; }
    public float Grey { get; internal set; }

    /// <summary>Above zero under a hovered control, below it under a pressed one.</summary>
    public float Light { get; internal set; }

    /// <summary>How far a pressed control has gone down into its lip.</summary>
    public float Sink { get; internal set; }

    public readonly Rect WindowBounds => Bounds.Transform(LocalToWindow);

    /// <summary>The painter's matrix for a part of the local space.</summary>
    public readonly Matrix3x2 Place(Rect box) => new Matrix3x2(1, 0, 0, -1, box.X, box.Max.Y) * LocalToWindow;

    /// <summary>A colour as it appears here.</summary>
    public readonly Color Shade(Color color)
    {
        if (Grey > 0)
        {
            var level = (0.3f * color.R + 0.59f * color.G + 0.11f * color.B) * 0.75f;
            color = Color.Lerp(color, new Color(level, level * 0.96f, level * 1.08f, color.A), Grey);
        }
        if (Light != 0)
            color = Color.Lerp(color, (Light > 0 ? Color.White : Color.Black).WithAlpha(color.A), Math.Abs(Light));
        return Fade(color);
    }

    public readonly Color Fade(Color color) => color.WithAlpha(color.A * Alpha);

    /// <summary>Draws a straight line with round ends between two points of the local space.</summary>
    public readonly void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var span = to - from;
        var toWindow =
            Matrix3x2.CreateTranslation(new Vector2(-width / 2))
            * Matrix3x2.CreateRotation(MathF.Atan2(span.Y, span.X))
            * Matrix3x2.CreateTranslation(from)
            * LocalToWindow;
        var shade = Shade(color);
        Painter.Shape(new(toWindow, new Vector2(span.Length() + width, width), shade, shade) { Radius = width / 2 });
    }
}
