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

    public static PortLimits Shipped { get; } = new(512, 32);
}
