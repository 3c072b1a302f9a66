using System.Runtime.InteropServices;

namespace Varnhold.Tests.Support;

/// <summary>The signals that tests send to the processes that they started, and the sessions those run in.</summary>
public static class Signals
{
    public const int HangUp = 1;
    public const int Interrupt = 2;
    public const int Quit = 3;
    public const int Terminate = 15;

    /// <summary>Ctrl-Z, which differs between the systems.</summary>
    public static int Suspend => OperatingSystem.IsMacOS() ? 18 : 20;

    /// <summary>Sends the signal to the process, or to every process of the group when the id is negative.</summary>
    /// <returns>0, or -1 when it could not be sent.</returns>
    [DllImport("libc", EntryPoint = "kill")]
    public static extern int Send(int processId, int signal);

    /// <summary>The id of the session that the process is in.</summary>
    [DllImport("libc", EntryPoint = "getsid")]
    public static extern int SessionOf(int processId);
}
