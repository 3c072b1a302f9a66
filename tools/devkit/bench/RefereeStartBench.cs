using System.Diagnostics;
using Varnhold.Common;
using Varnhold.Engine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>Times what a match's start costs the server: building its referee, and following the first turns.</summary>
internal static class RefereeStartBench
{
    private const int Matches = 20;
    private const int FirstTurns = 5;

    /// <param name="BuildColdMs">The first referee measured, which also loads the tables.</param>
    /// <param name="BuildMs">The median of the 2nd to the 20th.</param>
    /// <param name="BuildMostMs">The slowest of the 2nd to the 20th.</param>
    /// <param name="FirstTurnsUs">The slowest of the 2nd to the 20th at each of the first turns, in microseconds.</param>
    /// <param name="FirstMatchTurnsUs">The first referee's first turns, in microseconds.</param>
    public sealed record Figures(
        double BuildColdMs,
        double BuildMs,
        double BuildMostMs,
        double[] FirstTurnsUs,
        double[] FirstMatchTurnsUs
    );

    public static Figures Measure()
    {
        var rules = new GameRules(ContentFolder.Shipped().Root);
        var (builds, turns, first) = (new List<double>(), new double[FirstTurns], new double[FirstTurns]);
        for (var seed = 1; seed <= Matches; seed++)
        {
            var seats = RefereeWarmUp.Seats(rules, seed);
            var start = MessageSerializer.Serialize(new StartMessage(seed, [.. seats.Select(seat => seat.Id)]));
            var watch = Stopwatch.StartNew();
            using var referee = new Referee(rules, start, seats, fault => throw fault);
            builds.Add(watch.Elapsed.TotalMilliseconds);
            for (var turn = 1; turn <= FirstTurns; turn++)
            {
                var message = MessageSerializer.Serialize(new TurnMessage((uint)turn, []));
                var before = watch.Elapsed;
                referee.Follow(message);
                var took = (watch.Elapsed - before).TotalMicroseconds;
                if (seed > 1)
                    turns[turn - 1] = Math.Max(turns[turn - 1], took);
                else
                    first[turn - 1] = took;
            }
        }
        var warm = builds[1..];
        warm.Sort();
        return new Figures(
            Math.Round(builds[0], 1),
            Math.Round(warm[warm.Count / 2], 2),
            Math.Round(warm[^1], 2),
            [.. turns.Select(us => Math.Round(us))],
            [.. first.Select(us => Math.Round(us))]
        );
    }
}
