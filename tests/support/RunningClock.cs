using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Tests.Support;

/// <summary>
/// A stepped clock that also runs with the wall clock, for a measure of how late the server itself is. Advancing it
/// still leaps, but its timers fire only then: the real-time thread, which rests by the wall clock, wakes by itself.
/// </summary>
public sealed class RunningClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private readonly Stopwatch _running = Stopwatch.StartNew();

    // The stepped clock's timestamps follow this too.
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + _running.Elapsed;

    /// <summary>
    /// How much later than the most punctual of them the latest came, of arrivals that were each due so long after the
    /// one before.
    /// </summary>
    /// <param name="arrivals">Timestamps of this clock.</param>
    public TimeSpan Lateness(IReadOnlyList<long> arrivals, TimeSpan spacing)
    {
        var offsets = arrivals
            .Select((arrival, index) => GetElapsedTime(arrivals[0], arrival) - index * spacing)
            .ToList();
        return offsets.Max() - offsets.Min();
    }
}
