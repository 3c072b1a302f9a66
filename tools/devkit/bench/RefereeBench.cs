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
            var seats = Seats(rules, seed);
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

    // Players come first in a room, and the heroes are picked as the server picks them for computers.
    public static List<Seat> Seats(GameRules rules, int seed)
    {
        var random = new System.Random(seed);
        var cards = ComputerPlayers.Cards(rules, random, score: 0).ToList();
        var seats = new List<Seat> { new(new PlayerCard(1, "Player", 1, 0), team: 0, isComputer: false) };
        seats.AddRange(
            cards.Skip(1).Select((card, index) => new Seat(card, team: (index + 1) / Room.TeamSize, isComputer: true))
        );
        foreach (var seat in seats)
        {
            seat.Pick = ComputerPlayers.Pick(
                rules,
                random,
                hero => seats.Any(mate => mate != seat && mate.Team == seat.Team && mate.Pick?.HeroId == hero)
            );
            seat.IsDone = true;
        }
        return seats;
    }
}
