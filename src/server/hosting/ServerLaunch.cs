using System.Reflection;

namespace Varnhold.Server;

/// <summary>How to run the game's own program, which is the server too when it is asked to be.</summary>
/// <param name="Program">The file to run.</param>
/// <param name="Leading">The arguments that come before the server's own.</param>
public sealed record ServerLaunch(string Program, IReadOnlyList<string> Leading)
{
    /// <summary>The program of the running game, whether it was started by its own launcher or by the runtime's.</summary>
    public static ServerLaunch OfThisGame()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("This process has no program.");
        var game = Assembly.GetEntryAssembly()?.Location ?? "";
        // Started as "dotnet Varnhold.Game.dll", the program is the runtime, and the game is its first argument.
        return game.Length == 0 || Path.GetFileNameWithoutExtension(process) == Path.GetFileNameWithoutExtension(game)
            ? new(process, [])
            : new(process, [game]);
    }

    /// <summary>The game that was built into a folder: its launcher when it has one, else the runtime's.</summary>
    public static ServerLaunch OfGameIn(string folder)
    {
        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Varnhold.Game.exe" : "Varnhold.Game");
        return File.Exists(launcher) ? new(launcher, []) : new("dotnet", [Path.Combine(folder, "Varnhold.Game.dll")]);
    }
}
