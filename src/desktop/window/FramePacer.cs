using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>Holds frames to a steady rate.</summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    private ulong _lastStart = SDL_GetTicksNS();
    private ulong _due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one began.</summary>
    public float AwaitFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        if (now < _due)
            SDL_DelayPrecise(_due - now);
        // Counting from when this frame was due keeps the rate exact; a late frame is not made up for with a burst.
        _due = Math.Max(_due, now) + (framesPerSecond > 0 ? Second / (ulong)framesPerSecond : 0);

        var previous = _lastStart;
        _lastStart = SDL_GetTicksNS();
        return (float)(_lastStart - previous) / Second;
    }
}
