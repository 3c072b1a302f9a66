namespace Varnhold.Server;

/// <summary>
/// How many connections each real-time port holds, and how many of them one address may hold before they have shown a
/// token.
/// </summary>
internal sealed record PortLimits(int MostConnections, int MostStrangersPerAddress)
{
    public static PortLimits Shipped { get; } = new(512, 32);
}
