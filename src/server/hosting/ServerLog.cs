using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>How much a line of the server's log matters.</summary>
public enum ServerLogLevel
{
    /// <summary>What the server shrugged off, such as a stranger's bad datagram.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The standalone server's log: its console, where debug lines are left out.</summary>
internal static class ServerConsole
{
    public static void Write(ServerLogLevel level, string text)
    {
        if (level == ServerLogLevel.Debug)
            return;
        var line = LogText.Escape(text);
        if (level == ServerLogLevel.Info)
            Console.WriteLine(line);
        else
            Console.Error.WriteLine($"{level}: {line}");
    }

    // An exception's message may quote a client, so it is escaped too; its trace keeps its lines.
    public static void Fault(Exception fault) =>
        Console.Error.WriteLine(LogText.Escape(fault.ToString(), keepsLines: true));
}
