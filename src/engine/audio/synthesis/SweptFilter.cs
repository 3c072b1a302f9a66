/*
 * Filters one sample at a time, with two stored values as its memory. Tune must run before the
 * first Next, because the feedback starts at zero and would silence the low and band outputs.
 */
namespace Varnhold.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
internal sealed class SweptFilter(FilterKind kind, float resonance)
{
    private readonly float _damping = 1 / resonance;
    private float _tuning;
    private float _feedback;
    private float _band;
    private float _low;

    public void Tune(float cutoff)
    {
        // The cap at 0.45 of the sample rate, 19845 Hz, keeps the tangent away from its pole at
        // 0.5.
        _tuning = MathF.Tan(MathF.PI * Math.Min(cutoff / AudioClip.SampleRate, 0.45f));
        _feedback = 1 / (1 + _tuning * (_tuning + _damping));
    }

    public float Next(float input)
    {
        if (kind == FilterKind.None)
            return input;
        var band = _feedback * (_band + _tuning * (input - _low));
        var low = _low + _tuning * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        // The high-pass is what remains of the input after the low and damped band parts.
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band,
            _ => input - _damping * band - low,
        };
    }
}
