using System.Diagnostics;

namespace Varnhold.Tests.Support;

/// <summary>An X display of a test's own, with a real mouse and keyboard to drive. Linux only.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-display-");

    /// <summary>At the default size the game's window fills the display, so both have the same pixels.</summary>
    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // Xvfb picks a free number and prints it once it is ready; it keeps its pixels in a file in the folder.
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            _folder.FullName,
            "-nolisten",
            "tcp",
            "-nocursor",
            "-noreset",
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    public void MoveMouse(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}");

    /// <summary>Presses and releases at once, quicker than any hand.</summary>
    public void Click(int x, int y, int button = 1) =>
        Xdotool("mousemove", $"{x}", $"{y}", "mousedown", $"{button}", "mouseup", $"{button}");

    /// <param name="key">An X key name or chord, such as "w", "Return" or "ctrl+v".</param>
    public void Press(string key) => Xdotool("key", key);

    public void Hold(string key) => Xdotool("keydown", key);

    public void Release(string key) => Xdotool("keyup", key);

    public void Type(string text) => Xdotool("type", "--", text);

    public DisplayPicture Capture() => new(File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0")));

    /// <summary>Runs any xdotool command on this display, and returns what it printed.</summary>
    public string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    public void Dispose()
    {
        _server.AskToEnd();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
