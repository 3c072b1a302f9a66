/*
 * Reads the arguments by recursion: each step takes one switch and its value off the front and
 * passes the rest on with a changed copy of the options, so a repeated switch keeps its last
 * value. An unknown switch, or a missing or bad value, makes the whole result null. The port ends
 * at 65532, which leaves room for the three above it.
 */
using System.Net;
using System.Net.Sockets;

namespace Varnhold.Server;

/// <summary>The arguments of the server's own program.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: Varnhold.Server [--listen ADDRESS] [--port N]
          --listen  the IPv4 address to serve on (127.0.0.1; 0.0.0.0 admits other machines)
          --port    the HTTP port (7350); the next three UDP ports are used too
        """;

    /// <summary>The options with the arguments applied, or null when an argument makes no sense.</summary>
    public static ServerOptions? Parse(ReadOnlySpan<string> args, ServerOptions options) =>
        args switch
        {
            [] => options,
            ["--listen", var text, .. var rest]
                when IPAddress.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork =>
                Parse(rest, options with { Listen = address }),
            ["--port", var text, .. var rest]
                when int.TryParse(text, CultureInfo.InvariantCulture, out var port)
                    && port is >= 0 and <= IPEndPoint.MaxPort - 3 => Parse(rest, options with { Port = port }),
            _ => null,
        };
}
