/*
 * Measures two things with the built game: how long frames take while a fighter plays one match,
 * and how long the program takes to show its first picture. Measure calls PlayMatch for the frame
 * timings, reduces them to medians, high quantiles and a worst case in milliseconds, and returns
 * them as JSON. TimeStart is called only on Linux, since it needs a virtual display to watch.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>Times the start of the built game, and every frame of one whole match drawn at middle quality.</summary>
internal static class WindowBench
{
    private const int Starts = 3;

    private static readonly (int Width, int Height) Size = (1280, 720);

    public static JsonObject Measure()
    {
        var (frames, inSoftware) = PlayMatch();
        var report = new JsonObject { ["in_software"] = inSoftware, ["frames_drawn"] = frames.Count };
        var own = frames.Select(frame => frame.Own.TotalMilliseconds).ToList();
        var total = frames.Select(frame => frame.Total.TotalMilliseconds).ToList();
        report["draw_median_ms"] = Quantile(total, 0.5);
        report["draw_p99_ms"] = Quantile(total, 0.99);
        report["draw_worst_ms"] = Math.Round(total.Max(), 2);
        report["own_ms"] = Quantile(own, 0.5);
        report["own_p99_ms"] = Quantile(own, 0.99);
        // Only a virtual screen can be watched from outside.
        if (OperatingSystem.IsLinux())
            report["start_ms"] = Quantile(Enumerable.Range(0, Starts).Select(_ => TimeStart()), 0.5);
        return report;
    }

    private static (List<FrameTiming> Frames, bool InSoftware) PlayMatch()
    {
        using var display = OwnDisplay.OpenUnlessPresent(Size);
        using var world = TestWorld.Start();
        // Assigned inside the arrange callback, so it may be used only once NewPlayerInLobby has
        // run that callback.
        DesktopHost host = null!;
        var player = world.NewPlayerInLobby(arrange: () =>
        {
            Quality.Instance.Level = Quality.Middle;
            host = ClientScope.Current.Get(() => new DesktopHost(new WindowOptions { Size = Size, HasSound = false }));
            host.Preload();
        });
        player.OwnFrame = host.RunFrame;
        world.EnterMatch([player]);

        List<FrameTiming> frames = [];
        // Subscribing after EnterMatch keeps the frames of the lobby and of entering the match out
        // of the figures.
        host.FrameShown += frames.Add;
        var fighter = new Fighter(player);
        while (!player.HasFinishedMatch)
            fighter.Fight(seconds: 1);
        return (frames, host.DrawsInSoftware);
    }

    /// <summary>From starting the process until its first picture is on the screen.</summary>
    private static double TimeStart()
    {
        // The display opens before the watch starts, so its own start is not counted.
        using var display = new VirtualDisplay(Size.Width, Size.Height);
        var watch = Stopwatch.StartNew();
        using var game = new WindowedProgram("Varnhold.Game", display);
        game.UntilShown("the logo's backdrop", picture => picture.Shows(Theme.Ink, x: 4, y: 4));
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Sorts and takes the sample at count times share, rounded down: 3 samples at 0.5 give index
    /// 1, the middle one, and 4 give index 2, the upper of the middle two. The samples must not be
    /// empty and share must stay below 1, or the index falls outside the list.
    /// </summary>
    private static double Quantile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return Math.Round(sorted[(int)(sorted.Count * share)], 2);
    }
}
