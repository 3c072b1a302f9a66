namespace Varnhold.Engine;

/// <summary>A widget that draws something in its rectangle.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Keeps pointers from what lies behind it. An object with a pointer handler always does.</summary>
    public bool BlocksPointer { get; set; }

    protected internal abstract void Draw(in Brush brush);
}

/// <summary>A graphic that can be drawn in part, as a bar or a clock.</summary>
public abstract class FillableGraphic : Graphic
{
    public FillMode FillMode { get; set; } = FillMode.FromLeft;

    /// <summary>From 0 to 1. A ratio of nothing to nothing counts as empty.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    private protected Fill Fill => FillAmount < 1 ? new Fill(FillMode, FillAmount) : default;
}
