namespace Varnhold.Engine;

/// <summary>Fades, disables or lets pointers through a whole tree of widgets.</summary>
public sealed class WidgetGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls below are greyed out and ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, pointers pass through as if nothing were here.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override void Adjust(ref Brush brush) => brush.Alpha *= Math.Clamp(Alpha, 0, 1);
}

/// <summary>Hides, from eye and pointer alike, whatever of its tree lies outside its rectangle.</summary>
public sealed class Mask : Widget
{
    internal override void Adjust(ref Brush brush) => brush.Clip = brush.Clip.Intersect(brush.WindowBounds);
}
