using System.Net;
using Varnhold.Engine;
using Varnhold.Server;

namespace Varnhold.Devkit;

/// <summary>
/// How late a bystander's turns come with two thousand players online: each signed in from a machine of its own and
/// connected to the social port, and most of them on their way into a match. The rooms of some run out of time for
/// their hero choice while the bystander plays, so that the server chooses for them all at about once, and the others
/// go through the search, the confirmation and into hero choice meanwhile.
/// </summary>
/// <remarks>
/// The server is the bench's own, with two changes: each real-time port holds eight times the 512 connections of the
/// shipped server, and the crowd comes from 200 loopback addresses, ten guests each, which is all that one address may
/// make at once. Nobody is in a party or has friends, and nobody plays a match but the bystander and, at the very end,
/// the rooms whose hero choice has run out.
/// </remarks>
internal static class CrowdBench
{
    public const int Online = 2000;

    // In rooms whose hero choice runs out during the bystander's match. They choose nothing, so that the server reads
    // each one's heroes to choose for them.
    private const int Choosers = 1200;

    // They search during the bystander's match, and go on into hero choice; the rest stay in the lobby.
    private const int Searchers = 600;

    private const int GuestsPerMachine = NewNames.Burst;

    // Below what the server hashes and lets wait, which is the limit of sign-ups at once.
    private const int SignUpsAtOnce = 32;

    // Rooms fill six at a time, so a wave of searchers fills its rooms without waiting for the next.
    private const int SearchersAtOnce = 120;

    private const int PumpThreads = 4;

    public static double Measure()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 2 * SearchersAtOnce), completions);
        var limits = PortLimits.Shipped with { MostConnections = 8 * PortLimits.Shipped.MostConnections };
        using var stand = new FloodStand(contentFolder: null, limits);
        var members = SignUp(stand);
        try
        {
            using var pump = new CrowdPump(ClientScope.Current, members, PumpThreads);
            var ports = stand.Ports;
            var keys = stand.Rules.Connection;
            Together(
                members,
                SearchersAtOnce,
                member =>
                {
                    member.Open(ports.Social, keys.SocialKey);
                    member.IsListening = false;
                }
            );
            var (choosers, searchers) = (members[..Choosers], members[Choosers..(Choosers + Searchers)]);
            Together(choosers, SearchersAtOnce, member => EnterHeroChoice(stand, member));
            // The setup's garbage, of thousands of sign-ups and connections, would have been collected long before on a
            // server that has been running a while.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return stand.Bystanders(() =>
            {
                var searching = Task.Run(() =>
                    Together(searchers, SearchersAtOnce, member => EnterHeroChoice(stand, member))
                );
                // Their time runs out and the server chooses for them, which takes each into the match.
                foreach (var chooser in choosers)
                {
                    chooser.Expect(ports.Game, "finalChar");
                    chooser.IsListening = false;
                }
                searching.GetAwaiter().GetResult();
            });
        }
        finally
        {
            Parallel.ForEach(members, member => member.Dispose());
        }
    }

    private static CrowdMember[] SignUp(FloodStand stand)
    {
        using var signUp = new CrowdSignUp(stand.Address, stand.Rules, stand.Clock);
        var members = new CrowdMember[Online];
        Parallel.For(
            0,
            Online,
            new ParallelOptions { MaxDegreeOfParallelism = SignUpsAtOnce },
            index =>
            {
                var machine = Machine(index / GuestsPerMachine);
                members[index] = new CrowdMember(machine, signUp.SignUp(machine));
            }
        );
        return members;
    }

    private static IPAddress Machine(int index) => new([127, 0, (byte)(10 + index / 250), (byte)(1 + index % 250)]);

    // Searches, comes over to the room, and accepts the match; stops in hero choice.
    private static void EnterHeroChoice(FloodStand stand, CrowdMember member)
    {
        var (ports, keys) = (stand.Ports, stand.Rules.Connection);
        member.IsListening = true;
        member.Open(ports.Search, keys.SearchKey);
        member.Expect(ports.Search, "room_info");
        member.Close(ports.Search);
        member.Open(ports.Game, keys.GameKey);
        member.Expect(ports.Game, "goto_confirm");
        member.Tell(ports.Game, "confirm_click", new { clickOk = true });
        if (member.Expect(ports.Game, "confirm_result")?["all_confirm"]?.GetValue<bool>() != true)
            throw new InvalidOperationException($"Player {member.Guest.Id}'s room did not go on to the hero choice.");
    }

    private static void Together(IEnumerable<CrowdMember> members, int atOnce, Action<CrowdMember> act) =>
        Parallel.ForEach(members, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, act);
}
