namespace Varnhold.Server;

/// <summary>
/// How many connections each real-time port holds, and how many of them one address may hold before they have shown a
/// token.
/// </summary>
internal sealed record PortLimits(int MostConnections, int MostStrangersPerAddress)
{
    /// <summary>
    /// How many bytes one connection may have been sent and not yet acknowledged: six seconds of a match whose six
    /// players all send as many commands as a turn takes, and minutes of one played as the game plays it.
    /// </summary>
    public int MostUnacknowledgedBytes { get; init; } = 256 * 1024;

    /// <summary>
    /// How much the connections that one account closed in the last disconnect timeout may still hold, before its next
    /// connection is sent no history: four connections let go at the bound, far more than a player who closes the game
    /// and starts it again leaves behind.
    /// </summary>
    public long MostLingeringBytesPerAccount { get; init; } = 1024 * 1024;

    /// <summary>As much for the connections of one address, which a household's players share.</summary>
    public long MostLingeringBytesPerAddress { get; init; } = 4 * 1024 * 1024;

    /// <summary>As much for all the port's connections, whatever the addresses.</summary>
    public long MostLingeringBytesPerPort { get; init; } = 64 * 1024 * 1024;

    public static PortLimits Shipped { get; } = new(512, 32);
}
