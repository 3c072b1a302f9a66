namespace Varnhold.Engine;

/// <summary>How a surface answers the light.</summary>
public enum Shading
{
    Toon,

    /// <summary>The colours as they are, on both sides: markers, indicators and skies.</summary>
    Unlit,

    /// <summary>Wind ripples. Past a half, vertex glow is a cast shadow and shine cracked earth in the accent colour.</summary>
    Sand,

    /// <summary>Toon, with cracks that glow in the accent colour as strongly as each vertex's glow says.</summary>
    Rock,

    /// <summary>A crust in the vertex colour, drifting on the accent colour; vertex glow melts it and shine dulls the fire.</summary>
    Magma,
}

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Add,
}

/// <summary>The look of a mesh, apart from the colours of its vertices. Vary one with <c>with</c>.</summary>
public sealed record Material
{
    public static Material Default { get; } = new();

    public Shading Shading { get; init; }
    public Blend Blend { get; init; }

    /// <summary>Multiplies the vertex colours; its alpha counts unless the material is opaque.</summary>
    public Color Color { get; init; } = Color.White;
    public Color Accent { get; init; } = Color.Hex(0xFF7A2F);

    /// <summary>The scene units after which the pattern of sand, rock or magma repeats.</summary>
    public float PatternSize { get; init; } = 16;

    /// <summary>Higher is drawn later. Give the ground a high one, so that only what shows of it is shaded.</summary>
    public int Order { get; init; }

    /// <summary>For see-through markers on the ground: sand and rock do not hide it, though figures and props do.</summary>
    public bool OverTerrain { get; init; }

    public bool IsTerrain => Shading is Shading.Sand or Shading.Rock or Shading.Magma;

    internal static Material Read(AssetFile file) =>
        Notation.Read(file) is [{ Keyword: "material" } line]
            ? Read(line)
            : throw new ContentException(file.FileName, "it must hold one 'material' line");

    internal static Material Read(Statement line)
    {
        var material = new Material
        {
            Shading = line.Choice("shading", Shading.Toon),
            Blend = line.Choice("blend", Blend.Opaque),
            Color = line.Text("color") is { } color ? line.ToColor(color) : Default.Color,
            Accent = line.Text("accent") is { } accent ? line.ToColor(accent) : Default.Accent,
            PatternSize = line.Number("pattern", Default.PatternSize),
            Order = (int)line.Number("order", 0),
            OverTerrain = line.Flag("overterrain"),
        };
        line.EnsureUnderstood();
        return material;
    }
}
