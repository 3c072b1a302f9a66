namespace Varnhold.Engine;

/// <summary>The light by which a camera sees: a warm sun, cool shade and a rim on the far edges.</summary>
public sealed record Lighting
{
    public static Lighting Daylight { get; } = new();

    /// <summary>The colour of outlines and shadows.</summary>
    public static Color Ink => Color.Hex(0x1B1226);

    public Vector3 ToSun { get; init; } = new(-0.48f, 0.62f, -0.62f);
    public Color Sun { get; init; } = new(1.03f, 1.01f, 0.97f);
    public Color Shade { get; init; } = new(0.63f, 0.56f, 0.74f);
    public Color Rim { get; init; } = new(0.36f, 0.25f, 0.14f);

    /// <summary>How far the corners of the picture sink into shade, from 0 to 1.</summary>
    public float Vignette { get; init; }
}
