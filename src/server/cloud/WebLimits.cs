using System.Runtime.InteropServices;

namespace Varnhold.Server;

/// <summary>
/// How many connections the HTTP port holds, in all and from one address, and how long one may stay without sending a
/// request, or take over a request's head, or over its body once the head has come.
/// </summary>
internal sealed record WebLimits(int MostConnections, int MostPerAddress, TimeSpan IdleTimeout)
{
    /// <summary>
    /// At most half the process's file handles, since the database, the logs and the real-time ports need some too,
    /// and far more than the players of any match and party ever open.
    /// </summary>
    public static WebLimits Shipped { get; } =
        new(Math.Clamp(FileHandleLimit() / 2, 16, 1_000), 128, TimeSpan.FromSeconds(10));

    // The runtime raises the soft limit as far as it may go as it starts, so this is what the process has.
    private static int FileHandleLimit()
    {
        var resource =
            OperatingSystem.IsLinux() ? 7
            : OperatingSystem.IsMacOS() ? 8
            : -1;
        if (resource < 0 || getrlimit(resource, out var limit) != 0)
            return int.MaxValue;
        return (int)Math.Min(limit.Current, int.MaxValue);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Most;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out ResourceLimit limit);
}
