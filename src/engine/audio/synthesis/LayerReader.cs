/*
 * Turns one recipe line into a SoundLayer: the keyword picks the waveform, and the settings
 * replace the defaults. Each setting is taken out of the line as it is read, so that
 * RecipeReader's later call to Finish can refuse what is left.
 */
using static Varnhold.Engine.RecipeLine;

namespace Varnhold.Engine;

/// <summary>Reads a layer, such as <c>noise bandpass=400>2400 q=2 attack=0.05 decay=0.2</c>.</summary>
internal static class LayerReader
{
    public static SoundLayer Read(RecipeLine line)
    {
        // TryParse also accepts numbers, so IsDefined is needed to refuse one such as 17 that
        // names no waveform.
        if (!Enum.TryParse<Waveform>(line.Keyword, ignoreCase: true, out var wave) || !Enum.IsDefined(wave))
            throw new FormatException($"unknown keyword '{line.Keyword}'");
        if (line.Words is [_, var stray, ..])
            throw new FormatException($"'{stray}' should be name=value");
        // A layer has one filter. If a line names two, the later one here is never taken, and
        // Finish refuses it.
        var (filter, cutoff) =
            line.Has("lowpass") ? (FilterKind.LowPass, "lowpass")
            : line.Has("bandpass") ? (FilterKind.BandPass, "bandpass")
            : line.Has("highpass") ? (FilterKind.HighPass, "highpass")
            : (FilterKind.None, "");
        // Supplies the defaults, so they are stated only in SoundLayer.
        var plain = new SoundLayer(wave);
        return plain with
        {
            At = line.Take("at", NotNegative, plain.At),
            Gain = line.Take("gain", Positive, plain.Gain),
            Pitch = line.Take("pitch", ReadSweep, plain.Pitch),
            Glide = line.Take("glide", text => Positive(text), plain.Glide),
            Attack = line.Take("attack", Positive, plain.Attack),
            Hold = line.Take("hold", NotNegative, plain.Hold),
            Decay = line.Take("decay", Positive, plain.Decay),
            Sustain = line.Take("sustain", Positive, plain.Sustain),
            Release = line.Take("release", Positive, plain.Release),
            Filter = filter,
            Cutoff = line.Take(cutoff, ReadSweep, plain.Cutoff),
            Resonance = line.Take("q", Positive, plain.Resonance),
            Ring = line.Take("ring", ReadWobble, plain.Ring),
            Vibrato = line.Take("vibrato", ReadWobble, plain.Vibrato),
            Tremolo = line.Take("tremolo", ReadWobble, plain.Tremolo),
            Drive = line.Take("drive", Positive, plain.Drive),
        };
    }

    /// <summary>
    /// "400&gt;2400" slides from 400 to 2400, while "400" gives equal ends and stays put. Both ends
    /// must be above zero because Sweep.At divides by one and raises their ratio to a power.
    /// </summary>
    private static Sweep ReadSweep(string text) =>
        text.Split('>') is [var from, var to] ? new(Positive(from), Positive(to)) : new(Positive(text), Positive(text));

    /// <summary>
    /// "5:0.02" means a rate of 5 and a depth of 0.02.
    /// </summary>
    private static Wobble ReadWobble(string text) =>
        text.Split(':') is [var rate, var depth]
            ? new(Positive(rate), Positive(depth))
            : throw new FormatException($"'{text}' should be rate:depth");
}
