namespace Varnhold.Devkit;

/// <summary>One of the devkit's commands. It returns the exit code.</summary>
internal sealed record Command(string Name, string Usage, Func<Arguments, int> Run);

/// <summary>The command line asks for something that the command cannot do.</summary>
internal sealed class UsageException(string message) : Exception(message);
