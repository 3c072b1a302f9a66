using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnhold.Tests.Support;

/// <summary>Ends a process that a test started.</summary>
internal static class ProcessEnding
{
    private const int Terminate = 15;

    /// <summary>Lets it tidy up first, and kills it only if it will not go.</summary>
    public static void AskToEnd(this Process process)
    {
        if (!process.HasExited)
            _ = SendSignal(process.Id, Terminate);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
