namespace Varnhold.Engine;

/// <summary>Draws a line through points, facing the camera and never thinner than a pixel.</summary>
public sealed class LineRenderer : Renderer
{
    public IReadOnlyList<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the scene's space, not the object's.</summary>
    public bool InWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    internal override void Submit(WorldFrame frame)
    {
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Transform.DrawnToWorld;
        var tint = EffectBatch.Tint(Color, Blend.Alpha);
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Vector3.Transform(Points[i - 1], toWorld), Vector3.Transform(Points[i], toWorld));
            var width = Math.Max(Width, 1 / frame.View.PixelsPerUnit(from));
            var side = frame.View.Across(to - from) * width / 2;
            frame.Effects.Quad(EffectSprite.Solid, (from + to) / 2, (to - from) / 2, side, tint);
        }
    }
}
