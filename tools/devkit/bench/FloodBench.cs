using System.Text.Json.Nodes;
using Varnhold.Engine;
using Varnhold.Server;
using Varnhold.Tests.Support;
using static Varnhold.Tests.Support.GamePortFloods;

namespace Varnhold.Devkit;

/// <summary>
/// Times how late a bystander's turns come while one local program floods the game port: on real sockets, against a
/// server in this process whose clock runs with the wall clock and leaps over the waits.
/// </summary>
internal static class FloodBench
{
    /// <summary>Each flood's figure, by the name under which the bench reports it.</summary>
    public static IEnumerable<(string Name, Func<double> Measure)> Floods =>
        [
            ("choice_flood_latest_turn_ms", ChoicesFlood),
            ("rejoin_flood_latest_turn_ms", ReturnsFlood),
            .. SlowBodyFlood.Figures,
            ("crowd_2000_latest_turn_ms", CrowdBench.Measure),
            ("departures_held_db_latest_turn_ms", DeparturesBench.Measure),
            .. FullMatchRejoinFlood.Floods,
        ];

    // Each choice reads the chooser's account and tells its room.
    private static double ChoicesFlood()
    {
        using var stand = new FloodStand(contentFolder: null);
        var choosers = Enumerable.Range(0, Choosers).Select(_ => stand.EnterRoom(stand.NewGuest())).ToList();
        var floods = choosers.ConvertAll(_ =>
            Enumerable
                .Range(0, ChoicesEach)
                .Select(i => BenchLine.Request("char", new { skinid = 101 + i % 2 * 100 }))
                .ToList()
        );
        return stand.Bystanders(() =>
            Parallel.For(
                0,
                Choosers,
                new ParallelOptions { MaxDegreeOfParallelism = Choosers },
                index => choosers[index].Flood(floods[index])
            )
        );
    }

    // Each comes back to a match of its own that has gone on for a while, is sent the heroes, and comes back again.
    private static double ReturnsFlood()
    {
        using var content = FloodStand.EndlessContent();
        using var stand = new FloodStand(content.Path);
        var returners = Enumerable.Range(0, Returners).Select(_ => stand.NewGuest()).ToList();
        var firstLines = returners.ConvertAll(stand.StartMatch);
        stand.Clock.Advance(MatchAge);
        return stand.Bystanders(() =>
            Parallel.For(
                0,
                Returners,
                new ParallelOptions { MaxDegreeOfParallelism = Returners },
                index =>
                {
                    for (var time = 0; time < ReturnsEach; time++)
                    {
                        using var line = stand.Connect(stand.Ports.Game, returners[index]);
                        line.Expect("finalChar");
                    }
                }
            )
        );
    }
}
