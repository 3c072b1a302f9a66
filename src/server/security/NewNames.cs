using System.Net;

namespace Varnhold.Server;

/// <summary>
/// Lets one address register only a few new names, each of which makes an account: a handful at once, as the games
/// of a household do on their first day, and then one a minute, so that nobody can fill the database with them. Each
/// address keeps a moment at which its allowance is whole again; every new name moves that moment a minute on.
/// </summary>
internal sealed class NewNames(TimeProvider time)
{
    public const int Burst = 10;
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, DateTimeOffset> _wholeAt = [];
    private DateTimeOffset _nextSweep;

    /// <summary>Counts a new name from the address, unless it has made too many lately.</summary>
    public bool TryAdd(IPAddress address)
    {
        lock (_gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var wholeAt = _wholeAt.TryGetValue(address, out var moment) && moment > now ? moment : now;
            if (wholeAt - now > (Burst - 1) * Interval)
                return false;
            _wholeAt[address] = wholeAt + Interval;
            return true;
        }
    }

    // An address whose allowance is whole again needs no record.
    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;
        _nextSweep = now + Interval;
        foreach (var (address, wholeAt) in _wholeAt.ToList())
        {
            if (wholeAt <= now)
                _wholeAt.Remove(address);
        }
    }
}
