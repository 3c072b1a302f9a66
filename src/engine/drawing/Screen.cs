namespace Varnhold.Engine;

/// <summary>
/// The drawable area. The game works in screen space, pixels from the bottom-left corner; the window and the painter
/// count from the top-left one.
/// </summary>
public sealed class Screen
{
    public static Screen Instance => ClientScope.Current.Get<Screen>();

    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or rounded corner covers, in screen space.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1920, 1080);

    /// <summary>Takes the window's size and safe area, in window pixels.</summary>
    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea is { } area ? Flip(area) : new Rect(0, 0, Width, Height);
    }

    /// <summary>Converts between screen space and window pixels, either way.</summary>
    public Vector2 Flip(Vector2 point) => new(point.X, Height - point.Y);

    public Rect Flip(Rect area) => new(area.X, Height - area.Y - area.Height, area.Width, area.Height);
}
