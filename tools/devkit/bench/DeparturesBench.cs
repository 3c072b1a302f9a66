using System.Diagnostics;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>
/// Guests who connect to the social port again and again, each time a departure to write, while another program holds
/// the database: how late a bystander's turns come, the first ones after the release among them.
/// </summary>
internal static class DeparturesBench
{
    private const int Guests = 40;

    // At once, fewer than the connections without a token that one address may have. Each has guests of its own, since
    // a guest's new connection replaces the one before.
    private const int Connectors = 20;

    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(40);

    public static double Measure()
    {
        using var stand = new FloodStand(contentFolder: null);
        var guests = new List<BenchGuest>();
        while (guests.Count < Guests)
        {
            guests.Add(stand.NewGuest());
            // One address makes only so many guests at once, the bystander among them; the clock leaps until it may
            // make more.
            if (guests.Count % NewNames.Burst == 0)
                stand.Clock.Advance(NewNames.Burst * NewNames.Interval);
        }
        return stand.Bystanders(() =>
        {
            using var held = stand.HoldDatabase();
            var holding = Stopwatch.StartNew();
            Parallel.For(
                0,
                Connectors,
                new ParallelOptions { MaxDegreeOfParallelism = Connectors },
                index =>
                {
                    for (var next = index; holding.Elapsed < Hold; next = (next + Connectors) % Guests)
                    {
                        using var line = stand.Connect(stand.Ports.Social, guests[next]);
                    }
                }
            );
        });
    }
}
