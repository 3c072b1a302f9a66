namespace Varnhold.Engine;

/// <summary>Draws a line through points of the scene, facing the camera and never thinner than a pixel.</summary>
public sealed class LineRenderer : Renderer
{
    public IReadOnlyList<Vector3> Points { get; set; } = [];

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    internal override void Submit(WorldFrame frame)
    {
        var tint = EffectBatch.Tint(Color, Blend.Alpha);
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            var width = Math.Max(Width, 1 / frame.View.PixelsPerUnit(from));
            var side = frame.View.Across(to - from) * width / 2;
            frame.Effects.Quad(EffectSprite.Solid, (from + to) / 2, (to - from) / 2, side, tint);
        }
    }
}
