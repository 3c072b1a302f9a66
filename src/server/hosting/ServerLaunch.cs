using System.Reflection;

namespace Varnhold.Server;

/// <summary>How to run the game's own program, which is the server too when it is asked to be.</summary>
/// <param name="Program">The file to run.</param>
/// <param name="Leading">The arguments that come before the server's own.</param>
public sealed record ServerLaunch(string Program, IReadOnlyList<string> Leading)
{
    /// <summary>The program of the running game, whether it was started by its own launcher or by the runtime's.</summary>
    public static ServerLaunch OfThisGame() =>
        Of(
            Environment.ProcessPath ?? throw new InvalidOperationException("This process has no program."),
            Assembly.GetEntryAssembly()?.Location ?? ""
        );

    /// <param name="process">The running program.</param>
    /// <param name="game">The game's own assembly, or nothing for a game compiled into its program.</param>
    internal static ServerLaunch Of(string process, string game)
    {
        // The launcher is named as the game's assembly is, but for the assembly's extension and its own, if any: a
        // dot in the name is no extension of it.
        var program = Path.GetFileName(process);
        if (program.EndsWith(".exe", StringComparison.OrdinalIgnoreCase))
            program = program[..^".exe".Length];
        // Started as "dotnet Varnhold.Game.dll", the program is the runtime, and the game is its first argument.
        return game.Length == 0 || program == Path.GetFileNameWithoutExtension(game)
            ? new(process, [])
            : new(process, [game]);
    }
}
