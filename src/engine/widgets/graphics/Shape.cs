namespace Varnhold.Engine;

/// <summary>A rounded rectangle, pill or circle. The alpha of its colour fades the whole of it.</summary>
public sealed class Shape : FillableGraphic
{
    /// <summary>A radius that makes a pill or a circle at any size.</summary>
    public const float Round = 10_000;

    public float Radius { get; set; }

    /// <summary>The colour at the lower edge; without one the shape only darkens there by <see cref="Shading"/>.</summary>
    public Color? BottomColor { get; set; }
    public float Shading { get; set; }
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Draws the outline alone.</summary>
    public bool IsHollow { get; set; }

    /// <summary>The height of the edge that shows below it, in the outline's colour.</summary>
    public float Lip { get; set; }

    /// <summary>The strength of the light on its upper half.</summary>
    public float Gloss { get; set; }

    /// <inheritdoc cref="ShapeItem.Softness"/>
    public float Softness { get; set; }

    protected internal override void Draw(in Brush brush)
    {
        var (box, fill) = FilledPart(brush.Bounds);
        if (FillAmount <= 0 || box.IsEmpty)
            return;

        var ink = brush.Fade(OutlineColor.WithAlpha(OutlineColor.A * Alpha));
        if (Lip > brush.Sink)
            brush.Painter.Shape(Item(brush, LipBelow(box, Lip - brush.Sink), ink, ink) with { Fill = fill });

        var bottom = BottomColor ?? Color.Lerp(Color, new Color(0.1f, 0.02f, 0.15f), Shading).WithAlpha(1);
        var (upper, lower) = (brush.Shade(Color), brush.Shade(bottom.WithAlpha(bottom.A * Alpha)));
        var face = IsHollow ? Item(brush, box, ink.WithAlpha(0), ink.WithAlpha(0)) : Item(brush, box, upper, lower);
        brush.Painter.Shape(face with { OutlineWidth = OutlineWidth, Outline = ink, Softness = Softness, Fill = fill });
        if (Gloss > 0 && fill == default)
            DrawGloss(brush, box.Grow(-OutlineWidth - 3));
    }

    // Only the strip that shows is drawn: a second layer under a large panel would double its cost.
    private Rect LipBelow(Rect box, float lip) =>
        box with
        {
            Y = box.Y - lip,
            Height = Math.Min(box.Height, 2 * Radius + lip + 2),
        };

    private void DrawGloss(in Brush brush, Rect inner)
    {
        if (inner.IsEmpty)
            return;
        var light = brush.Fade(Color.White.WithAlpha(Gloss * Alpha));
        var item = Item(brush, inner, light, light.WithAlpha(0));
        brush.Painter.Shape(
            item with
            {
                Radius = Math.Max(0, Math.Min(item.Radius, Radius - OutlineWidth - 3)),
                Fill = new Fill(FillMode.FromTop, 0.5f),
            }
        );
    }

    private ShapeItem Item(in Brush brush, Rect box, Color top, Color bottom) =>
        new(brush.Place(box), box.Size, top, bottom) { Radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2) };

    // A bar keeps its round end as it shortens. A round bar shorter than its end is wide is a drop that grows from
    // the track's left end: an end cut straight down reads as another kind of bar than the round fills beside it.
    private (Rect Box, Fill Fill) FilledPart(Rect box)
    {
        if (FillMode != FillMode.FromLeft || FillAmount >= 1 || box.Width <= box.Height)
            return (box, Fill);
        var width = box.Width * FillAmount;
        if (width >= box.Height || Radius < box.Height / 2)
            return (box with { Width = width }, default);
        return (new Rect(box.X, box.Y + (box.Height - width) / 2, width, width), default);
    }
}
