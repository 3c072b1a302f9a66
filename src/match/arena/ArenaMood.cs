namespace Varnhold.Arenas;

/// <summary>Two colours between which a surface varies.</summary>
public readonly record struct Tones(Color Light, Color Dark)
{
    public Color At(float darkness) => Color.Lerp(Light, Dark, Math.Clamp(darkness, 0, 1));
}

/// <summary>Where in an arena a prop belongs.</summary>
public enum PropPlace
{
    /// <summary>Anywhere on the open ground.</summary>
    Sand,

    /// <summary>On the ground at the foot of walls and of the rim.</summary>
    Foot,
    Dune,

    /// <summary>On top of walls and of the rim.</summary>
    Wall,

    /// <summary>On the rocks outside the map, where something tall hides nobody.</summary>
    Beyond,
}

/// <summary>A model without joints that is strewn over an arena.</summary>
/// <param name="Chance">That one spot of its place gets it: a cell of ground, a mound's flank or a column of rock.</param>
public sealed record Prop(Model Model, PropPlace Place, float Chance);

/// <summary>The light, colours and props that tell one arena from another.</summary>
public sealed record ArenaMood
{
    private const string Folder = "Stage/Mood/";

    /// <summary>The mood of the loaded map.</summary>
    public static ArenaMood Current => Of(MapManager.MapName);

    public Lighting Lighting { get; init; } = Lighting.Daylight;
    public Tones Sand { get; init; }

    /// <summary>How much of the ground is cracked earth, from 0 to 1.</summary>
    public float Dryness { get; init; }
    public Color Earth { get; init; }
    public Tones Dune { get; init; }
    public Tones Rock { get; init; }

    /// <summary>How many of the rocks have embers in their cracks, from 0 to 1.</summary>
    public float Heat { get; init; }

    /// <summary>The melt and its crust.</summary>
    public Tones Magma { get; init; }
    public IReadOnlyList<Prop> Props { get; init; } = [];

    /// <summary>An effect that fills the air wherever the camera looks.</summary>
    public Template? Weather { get; init; }

    /// <summary>The mood that has a map's name, or the common one.</summary>
    public static ArenaMood Of(string mapName) =>
        Resources.Instance.Load<ArenaMood>(Folder + mapName)
        ?? AssetLoader.Load<ArenaMood>(Folder + "Default", ".mood")
        ?? new ArenaMood();
}
