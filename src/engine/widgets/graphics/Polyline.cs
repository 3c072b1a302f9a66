namespace Varnhold.Engine;

/// <summary>Joins points of its local space with straight lines. Its rectangle must hold them.</summary>
public sealed class Polyline : Graphic
{
    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 4;

    protected internal override void Draw(in Brush brush)
    {
        for (var i = 1; i < Points.Count; i++)
            brush.Line(Points[i - 1], Points[i], Width, Color);
    }
}
