using System.Runtime.InteropServices;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>A virtual screen for a command that needs a window on a machine that has no display.</summary>
internal static class OwnDisplay
{
    /// <returns>Null when there is a display already.</returns>
    public static VirtualDisplay? OpenUnlessPresent((int Width, int Height) size)
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return null;
        var display = new VirtualDisplay(size.Width, size.Height);
        // The runtime keeps a copy of the environment, and native libraries never see changes to that.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        _ = SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
