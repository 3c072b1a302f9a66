using LiteNetLib;

namespace Varnhold.Server;

/// <summary>
/// The networking library's own complaints. Left to itself it prints one to the console for every bad datagram, so a
/// stranger with a stream of junk could fill the host's terminal; they go to the servers' logs instead, at debug level
/// and only a few a minute.
/// </summary>
internal static class LibraryDiagnostics
{
    public const int MostLines = 10;
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    // The library has one logger for the whole process, so every server in it hears every complaint.
    private static readonly Lock Gate = new();
    private static readonly List<Feed> Feeds = [];

    /// <summary>Sends the complaints to this log until the result is disposed.</summary>
    public static IDisposable Follow(Action<ServerLogLevel, string> log, TimeProvider time)
    {
        var feed = new Feed(log, time);
        lock (Gate)
        {
            NetDebug.Logger ??= new Router();
            Feeds.Add(feed);
        }
        return feed;
    }

    private sealed class Router : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            var text = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
            Feed[] feeds;
            lock (Gate)
                feeds = [.. Feeds];
            foreach (var feed in feeds)
                feed.Write(text);
        }
    }

    private sealed class Feed(Action<ServerLogLevel, string> log, TimeProvider time) : IDisposable
    {
        private readonly Lock _gate = new();
        private DateTimeOffset _periodEnds = DateTimeOffset.MinValue;
        private int _lines;
        private int _leftOut;

        public void Write(string text)
        {
            string? summary = null;
            lock (_gate)
            {
                var now = time.GetUtcNow();
                if (now >= _periodEnds)
                {
                    if (_leftOut > 0)
                        summary = $"{_leftOut} more of the networking library's complaints were left out.";
                    (_periodEnds, _lines, _leftOut) = (now + Period, 0, 0);
                }
                if (_lines < MostLines)
                    _lines++;
                else
                    (text, _leftOut) = ("", _leftOut + 1);
            }
            if (summary is not null)
                log(ServerLogLevel.Debug, summary);
            if (text.Length > 0)
                log(ServerLogLevel.Debug, $"Networking library: {text}");
        }

        public void Dispose()
        {
            lock (Gate)
                Feeds.Remove(this);
        }
    }
}
