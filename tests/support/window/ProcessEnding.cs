using System.Diagnostics;

namespace Varnhold.Tests.Support;

/// <summary>Ends a process that a test started.</summary>
internal static class ProcessEnding
{
    /// <summary>Lets it tidy up first, and kills it only if it will not go.</summary>
    public static void AskToEnd(this Process process)
    {
        if (!process.HasExited)
            _ = Signals.Send(process.Id, Signals.Terminate);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }
}
