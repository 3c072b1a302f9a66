using System.Net;
using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>Where a server listens, where it keeps its data, and the clock and chance that it runs on.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 7350;

    /// <summary>How long a server that a game started stays with nobody using it, unless told otherwise.</summary>
    public static readonly TimeSpan DefaultIdleStop = TimeSpan.FromMinutes(1);

    public required string DataFolder { get; init; }

    /// <summary>Where the design tables and the configuration are read; null for the game's own content.</summary>
    public string? ContentFolder { get; init; }

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>The HTTP port, followed by the three UDP ports; 0 finds four free ones.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Fixes boxes, match seeds and computer players. Keys and tokens never follow it.</summary>
    public int? Seed { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a real-time connection may stay silent before it is let go, by the wall clock as the networking
    /// library keeps it. A player who drops out of a match is free to come back for as long as it runs.
    /// </summary>
    public TimeSpan DisconnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>What a GM command must carry; without one every GM command is refused.</summary>
    public string? GmCheckCode { get; init; }

    /// <summary>The seconds of play in a match, in place of the content's: for clients whose matches are shorter.</summary>
    public int? TimeLimit { get; init; }

    /// <summary>
    /// Set for a server that a game starts for itself: it then ends by itself once it has gone this long without a web
    /// request, a connection, a match or a party, and the player's own games may ask it to stop. Null runs it until
    /// it is stopped.
    /// </summary>
    public TimeSpan? IdleStop { get; init; }

    /// <summary>
    /// The build that the server says it is, to a game that finds it: but in a test, null for this code's own with the
    /// server's content.
    /// </summary>
    internal string? Build { get; init; }

    internal string BuildOrOwn => Build ?? (ContentFolder is { } content ? BuildStamp.Of(content) : BuildStamp.Current);

    /// <summary>How many connections the real-time ports hold.</summary>
    internal PortLimits PortLimits { get; init; } = PortLimits.Shipped;

    /// <summary>How many connections the HTTP port holds, and how long it waits for a request on one.</summary>
    internal WebLimits WebLimits { get; init; } = WebLimits.Shipped;

    /// <summary>Hears, on any thread, of failures that are the server's own and not a client's.</summary>
    public Action<Exception> OnFault { get; init; } = ServerConsole.Fault;

    /// <summary>Hears, on any thread, what the server has to say. Texts from clients in it are not yet escaped.</summary>
    public Action<ServerLogLevel, string> Log { get; init; } = ServerConsole.Write;

    /// <summary>The defaults, with the data among the player's files and the check code of VARNHOLD_GM_CODE.</summary>
    public static ServerOptions FromEnvironment() =>
        new()
        {
            DataFolder = Path.Combine(UserFolders.Current().Data, "server"),
            GmCheckCode = Environment.GetEnvironmentVariable("VARNHOLD_GM_CODE"),
        };

    internal Random NewRandom() => Seed is { } seed ? new Random(seed) : new Random();
}
