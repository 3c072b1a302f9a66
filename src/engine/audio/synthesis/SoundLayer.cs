namespace Varnhold.Engine;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
}

internal enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A value that slides from one end to the other in equal musical steps.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, Math.Min(progress, 1));
}

/// <summary>A periodic change, such as vibrato.</summary>
internal readonly record struct Wobble(float Rate, float Depth)
{
    public float At(float seconds) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}

/// <summary>One oscillator with its envelope and filter. All times are in seconds.</summary>
internal sealed record SoundLayer(Waveform Wave)
{
    public float At { get; init; }
    public float Gain { get; init; } = 1;

    /// <summary>A multiple of the note's frequency; for crackle, the pops a second.</summary>
    public Sweep Pitch { get; init; } = new(1, 1);

    /// <summary>How long the sweeps take; the whole layer when left out.</summary>
    public float? Glide { get; init; }
    public float Attack { get; init; } = 0.004f;
    public float Hold { get; init; }
    public float Decay { get; init; } = 0.3f;

    /// <summary>The level kept while the note is held. A layer without one is struck and rings out.</summary>
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.1f;
    public FilterKind Filter { get; init; }
    public Sweep Cutoff { get; init; }
    public float Resonance { get; init; } = 0.8f;

    /// <summary>Phase modulation that fades with the envelope: the ring of metal. Its rate is a multiple of the pitch.</summary>
    public Wobble Ring { get; init; }
    public Wobble Vibrato { get; init; }
    public Wobble Tremolo { get; init; }
    public float Drive { get; init; }

    public float Length(float held) => Sustain > 0 ? Math.Max(held, Attack) + Release : Attack + Hold + Decay;

    public float Envelope(float seconds, float held)
    {
        var rise = Math.Min(seconds / Attack, 1);
        var level = rise * rise * (3 - 2 * rise) * (Sustain + (1 - Sustain) * Fade((seconds - Attack - Hold) / Decay));
        return Sustain > 0 ? level * Fade((seconds - Math.Max(held, Attack)) / Release) : level;
    }

    // Close to a natural decay, but it does reach silence, so that no sound ends on a click.
    private static float Fade(float progress)
    {
        var left = 1 - Math.Clamp(progress, 0, 1);
        return left * left * left;
    }
}
