using System.Diagnostics;
using System.Text.Json.Nodes;
using Varnhold.EcsSystem;
using Varnhold.Engine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>
/// Times the frames of six-computer matches on the shipped maps, and the server's replay of whole matches and what
/// starting one costs it, or how late a match's turns come while one address floods the game port, and prints the
/// figures as JSON.
/// </summary>
internal static class BenchCommand
{
    private const int Matches = 24;

    // The runtime optimises hot code in the background, and takes longer about it on a busy machine.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static readonly Command Command = new(
        "bench",
        "[--window] | --referee | --floods | --soak MATCHES [--quality low|middle|high]",
        Run
    );

    private static int Run(Arguments arguments)
    {
        var inWindow = arguments.Flag("--window");
        var refereeStart = arguments.Flag("--referee");
        var floods = arguments.Flag("--floods");
        var soak = arguments.Number("--soak", min: 1, max: 1000);
        var quality = arguments.Text("--quality") switch
        {
            null or "middle" => Quality.Middle,
            "low" => Quality.Low,
            "high" => Quality.High,
            var other => throw new UsageException($"--quality is low, middle or high, not \"{other}\"."),
        };
        arguments.Rest();
        if (soak is not null && inWindow)
            throw new UsageException("--soak always draws in a window; leave out --window.");
        if (soak is not null && !OperatingSystem.IsLinux())
            throw new UsageException("--soak reads the process's memory from /proc, which only Linux has.");
        if (refereeStart && (inWindow || soak is not null))
            throw new UsageException("--referee measures the referee alone; leave out --window and --soak.");
        if (floods && (inWindow || refereeStart || soak is not null))
            throw new UsageException("--floods measures the server alone; leave out --window, --referee and --soak.");
        if (floods)
            return UnseenClient.Run(() => Console.WriteLine(AddFloodFigures([]).ToJsonString()));
        // By itself, the first referee is the first of the process, as a server's first match is.
        if (refereeStart)
            return UnseenClient.Run(() => Console.WriteLine(AddStartFigures([], withCold: true).ToJsonString()));
        if (soak is { } matches)
            return UnseenClient.Run(() => SoakBench.Run(matches, quality));
        return UnseenClient.Run(() =>
        {
            // The window comes first, so that its match meets code as cold as a player's first one does.
            var report = inWindow ? WindowBench.Measure() : [];
            var warming = Stopwatch.StartNew();
            for (var seed = 1; seed <= Matches || warming.Elapsed < WarmUp; seed++)
                Play(new OfflineSetup(seed, Checksums: seed % 2 == 0), []);

            var (plain, summed, bytes) = (new List<double>(), new List<double>(), 0L);
            for (var seed = 1; seed <= Matches; seed++)
            {
                bytes += Play(new OfflineSetup(seed, Checksums: false), plain);
                Play(new OfflineSetup(seed, Checksums: true), summed);
            }
            AddFigures(report, plain, summed, bytes);
            (var refereeMs, var slowestTurnUs) = RefereeBench.Measure();
            report["referee_ms"] = refereeMs;
            report["referee_slowest_turn_us"] = slowestTurnUs;
            var (unwatched, workers) = UnwatchedBench.Measure();
            report["referee_unwatched_per_s"] = unwatched;
            report["referee_unwatched_workers"] = workers;
            AddStartFigures(report, withCold: false);
            Console.WriteLine(report.ToJsonString());
        });
    }

    /// <summary>Adds each frame's time, in microseconds, to the list.</summary>
    /// <returns>The bytes that the frames allocated.</returns>
    private static long Play(OfflineSetup setup, List<double> frames)
    {
        using var match = new OfflineMatch(setup);
        match.Driver.Start();
        var bytes = 0L;
        while (!match.Driver.DoesFinish)
        {
            var frame = match.Stage.Lockstep.CurrentFrame;
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            match.Tick();
            var ticks = Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (match.Stage.Lockstep.CurrentFrame != frame)
                frames.Add(ticks * 1e6 / Stopwatch.Frequency);
        }
        return bytes;
    }

    private static JsonObject AddStartFigures(JsonObject report, bool withCold)
    {
        // As the server does at its start, so that its first match meets no code run for the first time.
        if (withCold)
        {
            var warming = Stopwatch.StartNew();
            RefereeWarmUp.Run(new GameRules(ContentFolder.Shipped().Root), CancellationToken.None);
            report["referee_warm_up_ms"] = Math.Round(warming.Elapsed.TotalMilliseconds);
        }
        var figures = RefereeStartBench.Measure();
        if (withCold)
        {
            report["referee_first_build_ms"] = figures.BuildColdMs;
            report["referee_first_match_turns_us"] = new JsonArray([
                .. figures.FirstMatchTurnsUs.Select(us => JsonValue.Create(us)),
            ]);
        }
        report["referee_build_ms"] = figures.BuildMs;
        report["referee_build_most_ms"] = figures.BuildMostMs;
        report["referee_first_turns_us"] = new JsonArray([.. figures.FirstTurnsUs.Select(us => JsonValue.Create(us))]);
        return report;
    }

    private static JsonObject AddFloodFigures(JsonObject report)
    {
        foreach (var (name, measure) in FloodBench.Floods)
            report[name] = measure();
        return report;
    }

    private static void AddFigures(JsonObject report, List<double> plain, List<double> summed, long bytes)
    {
        plain.Sort();
        report["frame_mean_us"] = Math.Round(plain.Average(), 2);
        report["frame_p999_us"] = Math.Round(plain[(int)(plain.Count * 0.999)], 2);
        report["bytes_per_frame"] = Math.Round((double)bytes / plain.Count, 1);
        report["checksum_ratio"] = Math.Round(summed.Average() / plain.Average(), 2);
    }
}
