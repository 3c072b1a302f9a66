using System.Runtime.InteropServices;

namespace Varnhold.Desktop;

/// <summary>The mixer's place in one playing sound.</summary>
internal sealed class Voice(Playback playback)
{
    // Loudness moves this much of the way each sample, about 4 ms in all, so stopping and pausing never click.
    private const float Easing = 0.006f;
    private const float Inaudible = 1e-4f;

    private readonly Task<short[]> _samples = playback.Clip.Samples;
    private Vector2? _gain;
    private double _position;

    public Playback Playback => playback;

    /// <summary>Adds the sound's next stretch to the output, and returns whether there is more to come.</summary>
    public bool AddTo(Span<Vector2> output)
    {
        if (!_samples.IsCompletedSuccessfully)
            return !_samples.IsCompleted && !playback.IsStopped;
        var frames = MemoryMarshal.Cast<short, Frame>(_samples.Result.AsSpan());
        var (isHeld, loops, pitch) = (playback.IsPaused || playback.IsStopped, playback.Loop, playback.Pitch);
        var target = isHeld ? Vector2.Zero : new Vector2(playback.Gain.Left, playback.Gain.Right);
        var gain = _gain ?? target;
        if (isHeld && gain.Length() < Inaudible)
            return !playback.IsStopped;

        foreach (ref var frame in output)
        {
            if (_position >= frames.Length && !loops)
                return false;
            if (_position >= frames.Length)
                _position %= frames.Length;
            var index = (int)_position;
            var next =
                index + 1 < frames.Length ? frames[index + 1].Level
                : loops ? frames[0].Level
                : Vector2.Zero;
            gain += (target - gain) * Easing;
            frame += Vector2.Lerp(frames[index].Level, next, (float)(_position - index)) * gain;
            _position += pitch;
        }
        _gain = gain;
        return true;
    }

    private readonly record struct Frame(short Left, short Right)
    {
        public Vector2 Level => new Vector2(Left, Right) / AudioClip.FullScale;
    }
}
