using System.Diagnostics;
using Varnhold.Common;
using Varnhold.Server;
using Varnhold.Tests.Support;
using static Varnhold.Tests.Support.GamePortFloods;
using LockstepCommand = Varnhold.Common.Command;

namespace Varnhold.Devkit;

/// <summary>
/// Guests of one address fill every turn of matches of their own with as many commands as a turn takes, and then keep
/// coming back to them as fast as they can, without waiting for what they missed: how late a bystander's turns come,
/// and how much memory the process, whose server holds what is queued for them, takes at most meanwhile.
/// </summary>
internal static class FullMatchRejoinFlood
{
    /// <summary>How long the guests keep coming back.</summary>
    private static readonly TimeSpan Storm = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(20);

    private static readonly Lazy<(double LatestTurnMs, double PeakMegabytes)> Figures = new(Measure);

    /// <summary>Both figures come from one flood.</summary>
    public static IEnumerable<(string Name, Func<double> Measure)> Floods =>
        [
            ("rejoin_storm_full_latest_turn_ms", () => Figures.Value.LatestTurnMs),
            ("rejoin_storm_full_peak_mb", () => Figures.Value.PeakMegabytes),
        ];

    private static (double, double) Measure()
    {
        using var content = FloodStand.EndlessContent();
        using var stand = new FloodStand(content.Path);
        var returners = Enumerable.Range(0, Returners).Select(_ => stand.NewGuest()).ToList();
        var firstLines = returners.ConvertAll(stand.StartMatch);
        PlayFull(stand, firstLines, (int)(FullPlay / TurnRelay.TurnLength));
        stand.Clock.Advance(MatchAge - TurnRelay.TurnLength * firstLines[0].Turns(1).Count);
        firstLines.ForEach(line => line.Dispose());

        using var memory = new PeakMemory(Sampling);
        var latest = stand.Bystanders(() =>
        {
            var ends = Stopwatch.StartNew();
            Parallel.For(
                0,
                Returners,
                new ParallelOptions { MaxDegreeOfParallelism = Returners },
                index =>
                {
                    while (ends.Elapsed < Storm)
                    {
                        using var line = stand.Connect(stand.Ports.Game, returners[index]);
                        line.Expect("finalChar");
                    }
                }
            );
        });
        return (latest, memory.Megabytes);
    }

    // Each line steers its hero as often as a turn takes, and the turn goes out before the next is filled.
    private static void PlayFull(FloodStand stand, List<BenchLine> lines, int turns)
    {
        var counts = lines.ConvertAll(line => line.Turns(1).Count);
        for (var turn = 1; turn <= turns; turn++)
        {
            foreach (var line in lines)
            {
                for (var command = 1; command <= TurnRelay.MostCommandsPerPlayer; command++)
                    line.Send(Steer(command + turn, -command));
            }
            // Its answer comes after the commands have been handled.
            foreach (var line in lines)
                line.Ask("nothing");
            stand.Clock.Advance(TurnRelay.TurnLength);
            foreach (var (line, count) in lines.Zip(counts))
                line.Turns(count + turn);
        }
    }

    private static byte[] Steer(long x, long z) =>
        MessageSerializer.Serialize(
            new CommandMessage(
                new LockstepCommand
                {
                    Code = CommandCode.Direction,
                    Move = new() { RawX = x, RawZ = z },
                }
            )
        );

    /// <summary>The most memory that the process holds while it is alive, looked at every so often.</summary>
    private sealed class PeakMemory : IDisposable
    {
        private readonly Thread _sampler;
        private volatile bool _isDone;
        private long _peak;

        public PeakMemory(TimeSpan every)
        {
            _sampler = new Thread(() =>
            {
                using var process = Process.GetCurrentProcess();
                while (!_isDone)
                {
                    process.Refresh();
                    _peak = Math.Max(_peak, process.WorkingSet64);
                    Thread.Sleep(every);
                }
            })
            {
                IsBackground = true,
                Name = "Bench memory",
            };
            _sampler.Start();
        }

        public double Megabytes
        {
            get
            {
                _isDone = true;
                _sampler.Join();
                return Math.Round(_peak / 1024.0 / 1024.0);
            }
        }

        public void Dispose()
        {
            _isDone = true;
            _sampler.Join();
        }
    }
}
