using Varnhold.Common;

namespace Varnhold.Server.Tests;

/// <summary>Plays turns in which every player steers as often as a turn takes, as a flooder does.</summary>
internal static class FullTurns
{
    /// <summary>Fills each turn from every wire, then has it go out to every one of them.</summary>
    /// <param name="wires">A player's game in a match, one or more for each match that the clock moves.</param>
    public static void Play(TestServer world, IReadOnlyList<Wire> wires, int turns)
    {
        var counts = wires.Select(wire => wire.Lockstep(1).Count).ToList();
        for (var turn = 1; turn <= turns; turn++)
        {
            foreach (var wire in wires)
            {
                for (var command = 1; command <= TurnRelay.MostCommandsPerPlayer; command++)
                    wire.Send(0, CommandCode.Direction, x: command + turn, z: -command);
            }
            // Its answer comes after the commands have been handled.
            foreach (var wire in wires)
                wire.Ask("nothing");
            world.Clock.Advance(TurnRelay.TurnLength);
            foreach (var (wire, count) in wires.Zip(counts))
                wire.Lockstep(count + turn);
        }
    }
}
