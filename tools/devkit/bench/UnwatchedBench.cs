using System.Diagnostics;
using Varnhold.Engine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>
/// Times how fast the server settles matches that nobody can come back to: each played out from its start, on the few
/// workers that the server keeps for them, while nothing of it runs on the real-time thread.
/// </summary>
internal static class UnwatchedBench
{
    private const int Matches = 48;

    /// <returns>The matches settled in a second, and how many workers played them out at once.</returns>
    public static (double PerSecond, int Workers) Measure()
    {
        var rules = new GameRules(ContentFolder.Shipped().Root);
        using var workers = new MatchWorkers(rules, TimeProvider.System, fault => throw fault);
        PlayOut(rules, seed: 0);

        using var left = new CountdownEvent(Matches);
        var watch = Stopwatch.StartNew();
        for (var seed = 1; seed <= Matches; seed++)
        {
            var match = seed;
            workers.InTurn(
                Task.CompletedTask,
                _ =>
                {
                    PlayOut(rules, match);
                    left.Signal();
                }
            );
        }
        left.Wait();
        return (Math.Round(Matches / watch.Elapsed.TotalSeconds, 1), MatchWorkers.PlayingOutAtOnce);
    }

    // As the server plays one out: the turns that are left come from the relay, empty, until the replay sees the end.
    private static void PlayOut(GameRules rules, int seed)
    {
        var seats = RefereeWarmUp.Seats(rules, seed);
        var relay = new TurnRelay(rules.Match.TimeLimit);
        var start = relay.Start(seed, [.. seats.Select(seat => seat.Id)]);
        using var referee = new Referee(rules, start, seats, fault => throw fault);
        while (!relay.IsFinished && !referee.IsOver)
            referee.Follow(relay.NextTurn());
        _ = referee.Verdict;
    }
}
