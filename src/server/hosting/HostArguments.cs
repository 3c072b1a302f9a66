/*
 * Carries server options from one process to another as text. Of writes them behind a leading
 * switch, by which HostedServer recognises a server start; the public Parse requires that switch,
 * and the private one then takes a name and its value at a time, starting from the environment's
 * options. An option added to Of needs a case in the private Parse too, since an unknown name
 * makes the whole result null.
 */
using System.Net;

namespace Varnhold.Server;

/// <summary>
/// The arguments with which a game starts its own program as the server it needs: the options that a game may set,
/// written out and read back.
/// </summary>
internal static class HostArguments
{
    public const string Switch = "--server";

    /// <summary>
    /// The options must already fit what Parse accepts, or they are written here and read back as
    /// null: a port from 1 to 65532, a fully qualified data folder, and times above zero and below
    /// one day.
    /// </summary>
    public static List<string> Of(ServerOptions options)
    {
        List<string> arguments =
        [
            Switch,
            "--port",
            Invariant(options.Port),
            "--data",
            options.DataFolder,
            "--idle-stop",
            Invariant((options.IdleStop ?? ServerOptions.DefaultIdleStop).TotalSeconds),
            "--disconnect-timeout",
            Invariant(options.DisconnectTimeout.TotalSeconds),
        ];
        // Left out when unset, since the reader accepts only whole numbers above zero and has no
        // word for "none".
        if (options.TimeLimit is { } seconds)
            arguments.AddRange(["--time-limit", Invariant(seconds)]);
        return arguments;
    }

    /// <summary>The options, or null when the arguments are not a game's.</summary>
    public static ServerOptions? Parse(ReadOnlySpan<string> args) =>
        args is [Switch, .. var rest] && Parse(rest, ServerOptions.FromEnvironment()) is { } options
            ? options with
            {
                IdleStop = options.IdleStop ?? ServerOptions.DefaultIdleStop,
            }
            : null;

    private static ServerOptions? Parse(ReadOnlySpan<string> args, ServerOptions options) =>
        args switch
        {
            [] => options,
            ["--port", var text, .. var rest]
                when int.TryParse(text, CultureInfo.InvariantCulture, out var port)
                    && port is > 0 and <= IPEndPoint.MaxPort - 3 => Parse(rest, options with { Port = port }),
            ["--data", var folder, .. var rest] when Path.IsPathFullyQualified(folder) => Parse(
                rest,
                options with
                {
                    DataFolder = folder,
                }
            ),
            ["--idle-stop", var text, .. var rest] when Seconds(text) is { } idle => Parse(
                rest,
                options with
                {
                    IdleStop = idle,
                }
            ),
            ["--disconnect-timeout", var text, .. var rest] when Seconds(text) is { } timeout => Parse(
                rest,
                options with
                {
                    DisconnectTimeout = timeout,
                }
            ),
            ["--time-limit", var text, .. var rest]
                when int.TryParse(text, CultureInfo.InvariantCulture, out var limit) && limit > 0 => Parse(
                rest,
                options with
                {
                    TimeLimit = limit,
                }
            ),
            _ => null,
        };

    /// <summary>
    /// "86399.5" passes and "86400" does not. The bounds also stop NaN and infinity, on which
    /// FromSeconds would throw.
    /// </summary>
    private static TimeSpan? Seconds(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds is > 0 and < 86_400
            ? TimeSpan.FromSeconds(seconds)
            : null;

    /// <summary>
    /// In a culture with decimal commas, 1.5 would be written "1,5", which the invariant reader
    /// takes as 15.
    /// </summary>
    private static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
