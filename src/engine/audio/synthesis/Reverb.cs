namespace Varnhold.Engine;

/// <summary>The echo of a stone hall: damped feedback delays side by side, then two diffusers.</summary>
internal static class Reverb
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    // Primes, so that the echoes never line up into a pitch.
    private static ReadOnlySpan<int> EchoDelays => [1123, 1289, 1427, 1579, 1741, 1907];
    private static ReadOnlySpan<int> DiffuserDelays => [521, 199];

    /// <summary>Seconds that the echo takes to fall by 60 dB.</summary>
    public static float TailLength(float room) => room > 0 ? 0.3f + 4 * room : 0;

    public static void Apply(Span<float> stereo, float room)
    {
        if (room <= 0)
            return;
        var wet = new float[stereo.Length / 2];
        for (var channel = 0; channel < 2; channel++)
        {
            // Each ear hears a slightly different hall, which is what makes it wide.
            var spread = channel * 38;
            Array.Clear(wet);
            foreach (var delay in EchoDelays)
                AddEchoes(stereo[channel..], wet, delay + spread, TailLength(room));
            foreach (var delay in DiffuserDelays)
                Diffuse(wet, delay + spread);
            for (var i = 0; i < wet.Length; i++)
                stereo[2 * i + channel] += wet[i] * room * 0.3f;
        }
    }

    private static void AddEchoes(ReadOnlySpan<float> dry, float[] wet, int delay, float tail)
    {
        var feedback = MathF.Pow(0.001f, delay / (tail * AudioClip.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            wet[i] += line[at];
            dulled = line[at] + (dulled - line[at]) * Damping;
            line[at] = dry[2 * i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var fed = samples[i] + line[at] * Diffusion;
            samples[i] = line[at] - fed * Diffusion;
            line[at] = fed;
        }
    }
}
