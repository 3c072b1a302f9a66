using System.Net;
using System.Runtime.InteropServices;

namespace Varnhold.Server;

/// <summary>
/// Slows down whoever keeps giving wrong passwords, for a name and for an address alike: after a few failures each
/// further attempt waits twice as long as the one before. A guess that is still being checked counts as a failure
/// until it is known, so that many guesses sent at once are no faster.
/// </summary>
internal sealed class WrongPasswords(TimeProvider time)
{
    public const int FreeAttempts = 5;
    public static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestDelay = TimeSpan.FromMinutes(15);

    // Failures further back than this are forgotten.
    private static readonly TimeSpan Memory = TimeSpan.FromHours(1);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Record> _records = [];
    private DateTimeOffset _nextSweep;

    public static string KeyOf(Login login) => $"name {(int)login.Provider} {login.Name}";

    public static string KeyOf(IPAddress address) => $"address {address}";

    /// <summary>Starts an attempt, or says how long to wait before one may be made.</summary>
    public TimeSpan? TryBegin(params string[] keys)
    {
        lock (_gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var wait = keys.Select(key => _records.GetValueOrDefault(key)?.WaitAt(now) ?? TimeSpan.Zero).Max();
            if (wait > TimeSpan.Zero)
                return wait;
            foreach (var key in keys)
                (CollectionsMarshal.GetValueRefOrAddDefault(_records, key, out _) ??= new Record()).InFlight++;
            return null;
        }
    }

    /// <summary>
    /// Ends an attempt, which found the password right or wrong or, when null, was never checked. A right password
    /// clears the name's failures, but not the address's.
    /// </summary>
    public void End(bool? isRight, string name, string address)
    {
        lock (_gate)
        {
            var now = time.GetUtcNow();
            foreach (var key in (string[])[name, address])
            {
                if (!_records.TryGetValue(key, out var record))
                    continue;
                record.InFlight--;
                if (isRight == false)
                    (record.Failures, record.LastFailure) = (record.Failures + 1, now);
                else if (isRight == true && key == name)
                    _records.Remove(key);
            }
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;
        _nextSweep = now + Memory;
        foreach (var (key, record) in _records.ToList())
        {
            if (record.InFlight == 0 && now - record.LastFailure > Memory)
                _records.Remove(key);
        }
    }

    private sealed class Record
    {
        public int Failures;
        public int InFlight;
        public DateTimeOffset LastFailure;

        public TimeSpan WaitAt(DateTimeOffset now)
        {
            if (Failures + InFlight < FreeAttempts)
                return TimeSpan.Zero;
            if (InFlight > 0)
                return FirstDelay;
            var doublings = Math.Min(Failures - FreeAttempts, 20);
            var delay = TimeSpan.FromTicks(Math.Min(FirstDelay.Ticks << doublings, LongestDelay.Ticks));
            return LastFailure + delay - now is { Ticks: > 0 } rest ? rest : TimeSpan.Zero;
        }
    }
}
