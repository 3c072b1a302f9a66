namespace Varnhold.Server;

/// <summary>
/// How many connections each real-time port holds, and how many of them one address may hold before they have shown a
/// token.
/// </summary>
internal sealed record PortLimits(int MostConnections, int MostStrangersPerAddress)
{
    /// <summary>
    /// How many bytes one connection may have been sent and not yet acknowledged: far more than ten seconds of a match
    /// whose players all send as much as a turn takes, so that only a client that has stopped keeping up reaches it.
    /// </summary>
    public int MostUnsentBytes { get; init; } = 256 * 1024;

    public static PortLimits Shipped { get; } = new(512, 32);
}
