using System.Diagnostics;
using Varnhold.Common;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>Times the server's replay of whole matches: one player who stands still and five computer heroes.</summary>
internal static class RefereeBench
{
    private const int Matches = 9;
    private const int WarmUps = 2;
    private const int TurnsPerSecond = 10;

    /// <returns>
    /// The median milliseconds that one match took, from its start message to its verdict, and the median of each
    /// match's slowest turn in microseconds: the most that a match holds the real-time thread at once, whether anybody
    /// watches it or not.
    /// </returns>
    public static (double MatchMs, double SlowestTurnUs) Measure()
    {
        var rules = new GameRules(ContentFolder.Shipped().Root);
        var (times, slowest) = (new List<double>(), new List<double>());
        for (var seed = 1; seed <= WarmUps + Matches; seed++)
        {
            var seats = RefereeWarmUp.Seats(rules, seed);
            var start = MessageSerializer.Serialize(new StartMessage(seed, [.. seats.Select(seat => seat.Id)]));
            var lastTurn =
                (TurnRelay.OpeningSeconds + rules.Match.TimeLimit + TurnRelay.OverrunSeconds) * TurnsPerSecond;
            var turns = Enumerable
                .Range(1, lastTurn)
                .Select(turn =>
                    MessageSerializer.Serialize(
                        new TurnMessage(
                            (uint)turn,
                            turn == lastTurn ? [new Common.Command { Code = CommandCode.Finish }] : []
                        )
                    )
                )
                .ToList();

            var (watch, longestTurn) = (Stopwatch.StartNew(), TimeSpan.Zero);
            using (var referee = new Referee(rules, start, seats, fault => throw fault))
            {
                for (var turn = 0; turn < turns.Count && !referee.IsOver; turn++)
                {
                    var before = watch.Elapsed;
                    referee.Follow(turns[turn]);
                    longestTurn = TimeSpan.FromTicks(Math.Max(longestTurn.Ticks, (watch.Elapsed - before).Ticks));
                }
                _ = referee.Verdict;
            }
            if (seed <= WarmUps)
                continue;
            times.Add(watch.Elapsed.TotalMilliseconds);
            slowest.Add(longestTurn.TotalMicroseconds);
        }
        return (Math.Round(Median(times), 1), Math.Round(Median(slowest)));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
