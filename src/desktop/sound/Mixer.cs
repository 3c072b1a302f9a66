using System.Collections.Concurrent;

namespace Varnhold.Desktop;

/// <summary>Adds the playing sounds together, and turns the sum down smoothly before it can clip.</summary>
internal sealed class Mixer : IAudioOutput
{
    private const int MostOfOneClip = 4;
    private const float Threshold = 0.8f;

    // For each sample: the limiter ducks within a millisecond and recovers over a quarter of a second.
    private const float Attack = 0.05f;
    private const float Recovery = 0.0001f;

    private readonly ConcurrentQueue<Voice> _starting = new();
    private readonly List<Voice> _voices = [];
    private float _peak;

    public void Start(Playback playback) => _starting.Enqueue(new Voice(playback));

    /// <summary>Fills the output with left and right samples. Called on the sound device's thread.</summary>
    public void Mix(Span<Vector2> output)
    {
        while (_starting.TryDequeue(out var voice))
            Admit(voice);
        output.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].AddTo(output))
                _voices.RemoveAt(i);
        }
        foreach (ref var frame in output)
            frame = Limit(frame);
    }

    // A client that catches up on a match starts hundreds of blows at once; a few of each say as much.
    private void Admit(Voice voice)
    {
        var same = _voices.FindAll(other =>
            other.Playback is { Loop: false, IsStopped: false } && other.Playback.Clip == voice.Playback.Clip
        );
        if (same.Count >= MostOfOneClip)
            same[0].Playback.IsStopped = true;
        _voices.Add(voice);
    }

    private Vector2 Limit(Vector2 frame)
    {
        var level = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
        _peak += (level - _peak) * (level > _peak ? Attack : Recovery);
        frame *= Threshold / Math.Max(_peak, Threshold);
        return new Vector2(Round(frame.X), Round(frame.Y));
    }

    // What gets past the limiter in its first instant is bent towards full scale, never cut at it.
    private static float Round(float sample)
    {
        const float Room = 0.98f - Threshold;
        var over = Math.Abs(sample) - Threshold;
        return over <= 0 ? sample : MathF.CopySign(Threshold + Room * MathF.Tanh(over / Room), sample);
    }
}
