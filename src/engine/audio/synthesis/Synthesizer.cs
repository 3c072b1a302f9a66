/*
 * Turns a recipe's notes into 16-bit samples, left and right alternating. Render synthesises each
 * distinct note once in mono, adds it to a shared float mix at every start where it occurs, then
 * applies the reverb, folds a loop's tail and scales the result. Reverb precedes folding so that
 * its tail wraps round too.
 */
namespace Varnhold.Engine;

/// <summary>Plays a recipe into interleaved stereo samples. A recipe always sounds the same.</summary>
internal static class Synthesizer
{
    public static short[] Render(SoundRecipe recipe)
    {
        // Sized for the longer of the two lengths, so ringing past the nominal end is kept.
        var mix = new float[2 * Frames(Math.Max(recipe.RingingLength, recipe.Length))];
        // A tune repeats a few dozen notes many times over; each is synthesised once.
        var seed = 0;
        foreach (var same in recipe.Notes.GroupBy(note => (note.Layers, note.Frequency, note.Held)))
        {
            // The seed advances by one per layer in order of first appearance, so reordering notes
            // changes their seeds.
            var samples = Play(same.First(), ref seed);
            foreach (var note in same)
                Place(samples, note, mix);
        }
        Reverb.Apply(mix, recipe.Room);
        return Normalize(recipe.LoopLength is { } loop ? FoldIntoLoop(mix, 2 * Frames(loop)) : mix, recipe.Level);
    }

    private static int Frames(double seconds) => (int)Math.Ceiling(seconds * AudioClip.SampleRate);

    private static float[] Play(SoundNote note, ref int seed)
    {
        var samples = new float[Frames(note.RingingLength)];
        foreach (var layer in note.Layers)
            new LayerSynthesizer(layer, note.Frequency, note.Held, seed++).AddTo(samples);
        return samples;
    }

    private static void Place(float[] samples, SoundNote note, float[] mix)
    {
        var (left, right) = StereoGain.Panned(note.Gain, note.Pan);
        // Truncating to a whole frame before doubling keeps the index even, so left stays left.
        var target = mix.AsSpan(2 * (int)(note.Start * AudioClip.SampleRate));
        var count = Math.Min(samples.Length, target.Length / 2);
        for (var i = 0; i < count; i++)
        {
            target[2 * i] += samples[i] * left;
            target[2 * i + 1] += samples[i] * right;
        }
    }

    // What still rings at the end is heard over the beginning, so the loop has no seam.
    private static Span<float> FoldIntoLoop(float[] mix, int length)
    {
        for (var i = length; i < mix.Length; i++)
            mix[i % length] += mix[i];
        return mix.AsSpan(0, length);
    }

    private static short[] Normalize(ReadOnlySpan<float> mix, float level)
    {
        // The floor keeps silence from dividing by zero.
        var peak = 1e-6f;
        foreach (var sample in mix)
            peak = Math.Max(peak, Math.Abs(sample));
        var gain = AudioClip.FullScale * level / peak;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = short.CreateSaturating(MathF.Round(mix[i] * gain));
        return samples;
    }
}
