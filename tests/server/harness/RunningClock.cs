using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Server.Tests;

/// <summary>
/// A stepped clock that also runs with the wall clock, for a test of how late the server itself is. Advancing it
/// still leaps, but its timers fire only then: the real-time thread, which rests by the wall clock, wakes by itself.
/// </summary>
internal sealed class RunningClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private readonly Stopwatch _running = Stopwatch.StartNew();

    // The stepped clock's timestamps follow this too.
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + _running.Elapsed;
}
