/*
 * Renders a layer by adding its samples onto a note's buffer, so several layers can share one.
 * AddTo runs a phase forward sample by sample, shapes the wave with the filter and the envelope,
 * and refreshes pitch, gain and cut-off at intervals. Phases, filter memory and noise carry over
 * between samples, so each instance should render one layer of one note, once.
 */
namespace Varnhold.Engine;

/// <summary>Turns one layer of one note into samples.</summary>
internal sealed class LayerSynthesizer(SoundLayer layer, float frequency, float held, int seed)
{
    // Sweeps and wobbles move slowly, so they are worked out once for each run of samples.
    private const int ControlInterval = 16;
    private const float SampleTime = 1f / AudioClip.SampleRate;

    /// <summary>
    /// The same seed repeats the same noise, so a sound renders alike each time.
    /// </summary>
    private readonly Random _noise = new(seed);
    private readonly SweptFilter _filter = new(layer.Filter, layer.Resonance);
    private float _phase;
    private float _ringPhase;
    private float _pop;

    public void AddTo(Span<float> note)
    {
        var length = layer.Length(held);
        // The buffer must reach at least to the layer's start, or this slice throws; a layer that
        // runs past the end is cut off by the count below.
        var samples = note[(int)(layer.At * AudioClip.SampleRate)..];
        var count = Math.Min(samples.Length, (int)(length * AudioClip.SampleRate));
        float step = 0,
            gain = 0;
        for (var i = 0; i < count; i++)
        {
            var seconds = i * SampleTime;
            // True at sample 0, so the step, gain and filter are set before their first use.
            if (i % ControlInterval == 0)
            {
                // Passes 1 once the glide is over; Sweep.At caps it there, so the pitch and
                // cut-off stay at their end values.
                var progress = seconds / (layer.Glide ?? length);
                // Cycles per sample: 441 Hz gives 441 / 44100 = 0.01, or 100 samples a cycle.
                step = frequency * layer.Pitch.At(progress) * (1 + layer.Vibrato.At(seconds)) * SampleTime;
                gain = layer.Gain * (1 + layer.Tremolo.At(seconds));
                _filter.Tune(layer.Cutoff.At(progress));
            }
            var envelope = layer.Envelope(seconds, held);
            var sample = _filter.Next(Oscillate(step, envelope)) * envelope;
            // Drive squeezes the sample into -1 to 1 before the gain, so it changes the tone and
            // limits the peak.
            samples[i] += gain * (layer.Drive > 0 ? MathF.Tanh(sample * (1 + layer.Drive)) : sample);
        }
    }

    private float Oscillate(float step, float envelope)
    {
        var phase = _phase = Wrap(_phase + step);
        if (layer.Ring.Depth > 0)
        {
            _ringPhase = Wrap(_ringPhase + step * layer.Ring.Rate);
            // Ring depth is in radians, and dividing by Tau turns it into cycles like the phase.
            phase = Wrap(phase + MathF.Sin(MathF.Tau * _ringPhase) * layer.Ring.Depth * envelope / MathF.Tau);
        }
        // A square is the difference of two saws half a cycle apart: at phase 0.25 it is -0.5 -
        // 0.5 = -1, and at 0.75 it is 1.
        return layer.Wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * phase),
            Waveform.Triangle => 4 * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
            Waveform.Noise => Noise(),
            _ => Crackle(step),
        };
    }

    private float Noise() => _noise.NextSingle() * 2 - 1;

    private float Crackle(float popsPerSample)
    {
        // A step of 0.01 starts a pop at about one sample in a hundred, with a strength from 0.5
        // to 2; otherwise the last pop fades by 1% a sample.
        _pop = _noise.NextSingle() < popsPerSample ? 0.5f + 1.5f * _noise.NextSingle() : _pop * 0.99f;
        return _pop * Noise();
    }

    // The jump is rounded over two samples; a sharp one would fold back as a harsh whistle.
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        // At phase 0 this lifts -1 to 0, and the branch below brings 1 down to 0 at the cycle's
        // end, so both sides meet midway.
        if (phase < step)
            return ramp + (1 - phase / step) * (1 - phase / step);
        if (phase > 1 - step)
            return ramp - (1 + (phase - 1) / step) * (1 + (phase - 1) / step);
        return ramp;
    }

    /// <summary>
    /// Keeps the fraction of a cycle, also for negative phases: -0.25 becomes 0.75.
    /// </summary>
    private static float Wrap(float phase) => phase - MathF.Floor(phase);
}
