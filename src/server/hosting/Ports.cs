namespace Varnhold.Server;

/// <summary>A server's four consecutive ports.</summary>
internal readonly record struct Ports(int Http)
{
    public int Search => Http + 1;
    public int Game => Http + 2;
    public int Social => Http + 3;

    // Below the range that operating systems lend to outgoing sockets, so the ports stay free over a restart.
    public static Ports Guess() => new(Random.Shared.Next(3000, 8000) * 4);
}

/// <summary>Another program holds a port that the server needs.</summary>
public sealed class PortsTakenException(int port, Exception? cause = null)
    : IOException($"The Varnhold server cannot listen on port {port}: another program may be using it.", cause)
{
    public int Port => port;
}
