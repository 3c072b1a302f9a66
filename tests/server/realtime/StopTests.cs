using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Varnhold.Common;

namespace Varnhold.Server.Tests;

/// <summary>A server that is stopped while another program holds its database, with what matches pay still to write.</summary>
public sealed class StopTests
{
    private const string Stopping = "Writing what the matches that ended pay, before stopping.";

    // Long enough for a stop that hangs to fail the test rather than hold it up for good.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Two matches end while the file is held: the first one's pay waits for it inside the server's hold on the
    // database, the second one's behind it, and the turns find the database in use meanwhile. Whether the other
    // program lets go during the stop or never, the stop ends and lets go of the ports; it writes what it then can, and
    // logs what it could not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_stop_while_another_program_holds_the_database_ends_and_writes_what_it_can(bool lettingGo)
    {
        using var world = new TestServer();
        TestMatch[] matches = [new(world, world.NewPlayer()), new(world, world.NewPlayer())];
        Array.ForEach(matches, match => match.Start());
        // Each replay then follows the turns as they go out, so each match is settled as its last turn goes.
        world.CatchUp();
        var ports = world.Ports;

        var path = Path.Combine(world.Options.DataFolder, Database.FileName);
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        var holding = other.BeginTransaction(deferred: false);
        Task stopping;
        try
        {
            world.Advance(seconds: TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + 10);
            Array.ForEach(matches, match => AwaitTheEnd(match.Wires[0]));
            // The update that sent the ends is over once the real-time thread answers.
            await world.Server.IsInUseAsync();
            stopping = Task.Run(() => world.Server.DisposeAsync().AsTask(), TestContext.Current.CancellationToken);
            // By then the turns have stopped and the ports are let go.
            Assert.True(
                SpinWait.SpinUntil(() => world.Log.Contains((ServerLogLevel.Info, Stopping)), Patience),
                "The stop never began."
            );

            if (lettingGo)
                Release();
            else
                world.Clock.Advance(RealtimeHost.StopWait);
            await stopping.WaitAsync(Patience, TestContext.Current.CancellationToken);
            AssertFree(ports);
        }
        finally
        {
            Release();
        }

        var unwritten = world.TakeNotices();
        world.Restart();
        foreach (var match in matches)
        {
            var player = match.Players[0];
            Assert.Equal(lettingGo ? 1 : 0, player.Data.BattleStatistics.PlayTimes);
            Assert.Equal(!lettingGo, unwritten.Exists(line => line.Contains($"the pay of players {player.Id} ")));
        }

        void Release()
        {
            holding.Dispose();
            other.Dispose();
        }
    }

    private static void AwaitTheEnd(Wire wire)
    {
        for (var count = 1; !IsTheEnd(wire.Lockstep(count)[^1]); count++) { }
    }

    private static bool IsTheEnd(MessageBase message) =>
        message is TurnMessage { Commands: { } commands }
        && commands.Any(command => command?.Code == CommandCode.Finish);

    private static void AssertFree(Ports ports)
    {
        var web = new TcpListener(IPAddress.Loopback, ports.Http);
        web.Start();
        web.Stop();
        foreach (var port in (int[])[ports.Search, ports.Game, ports.Social])
            new UdpClient(new IPEndPoint(IPAddress.Loopback, port)).Dispose();
    }
}
