namespace Varnhold.Engine;

/// <summary>How a particle is drawn.</summary>
internal enum ParticleForm
{
    Billboard,

    /// <summary>Drawn out along its flight, with the sprite's top in front.</summary>
    Stretched,

    /// <summary>Lying in the emitter's ground plane, with the sprite's top forward.</summary>
    Flat,

    /// <summary>A level band around the particle: a slash, a ring or a shock wave.</summary>
    Arc,

    /// <summary>An upright wall around the particle, with the sprite's top at its foot.</summary>
    Column,

    /// <summary>One ribbon through all the emitter's particles.</summary>
    Trail,
}

/// <summary>Where particles are born; they fly outward from its centre.</summary>
internal enum EmitterShape
{
    Sphere,
    Dome,
    Disc,
    Ring,
    Box,
}

/// <summary>A value drawn anew for each particle.</summary>
internal readonly record struct Spread(float Least, float Most)
{
    public float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}

/// <summary>One stream of an effect's particles. Times are in seconds and angles in radians.</summary>
internal sealed class Emitter
{
    public required ParticleForm Form { get; init; }
    public required EffectSprite Sprite { get; init; }
    public required Blend Blend { get; init; }

    public required float Delay { get; init; }
    public required float Duration { get; init; }
    public required bool Loops { get; init; }
    public required int Burst { get; init; }
    public required float Rate { get; init; }

    public required Matrix4x4 Placement { get; init; }
    public required EmitterShape Shape { get; init; }
    public required float Radius { get; init; }
    public required Vector3 Box { get; init; }
    public required float Angle { get; init; }

    /// <summary>Whether particles stay behind when the effect moves on.</summary>
    public required bool InWorld { get; init; }

    /// <summary>Whether a burst is spaced evenly around its ring.</summary>
    public required bool Even { get; init; }

    public required Spread Life { get; init; }
    public required Spread Size { get; init; }
    public required Spread Speed { get; init; }
    public required Spread Rise { get; init; }
    public required Spread Roll { get; init; }
    public required Spread Spin { get; init; }
    public required Vector3 Velocity { get; init; }
    public required float Gravity { get; init; }
    public required float Drag { get; init; }
    public required float Orbit { get; init; }

    public required float[] Growth { get; init; }
    public required float[] Alpha { get; init; }
    public required Color[] Colors { get; init; }

    /// <summary>A sprite's length for each unit of its width.</summary>
    public required float Stretch { get; init; }

    /// <summary>An arc's band, or a column's height.</summary>
    public required float Width { get; init; }

    /// <summary>A column's top radius for each unit of its bottom one.</summary>
    public required float Flare { get; init; }

    /// <summary>The fraction of its life in which an arc's tip travels its angle; 0 shows it whole.</summary>
    public required float Sweep { get; init; }

    /// <summary>How far toward the camera a sprite is drawn, so that a body or the ground does not cut it.</summary>
    public required float Front { get; init; }

    /// <summary>Whether a sprite has a dark edge, which lets pale and golden things show against sand.</summary>
    public required bool Inked { get; init; }

    public float GrowthAt(float age) => Along(Growth, age, float.Lerp);

    public Color ColorAt(float age)
    {
        var color = Along(Colors, age, Color.Lerp);
        return color.WithAlpha(color.A * Along(Alpha, age, float.Lerp));
    }

    private static T Along<T>(T[] steps, float age, Func<T, T, float, T> lerp)
    {
        var at = Math.Clamp(age, 0, 1) * (steps.Length - 1);
        return lerp(steps[(int)at], steps[Math.Min((int)at + 1, steps.Length - 1)], at - (int)at);
    }
}
