using Varnhold.EcsComponent;
using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class KilledGameTests
{
    // Long enough for the game to be started again and to catch up before the match ends.
    private const int TimeLimit = 40;

    // Short, so that the journey need not wait long for the server to give up on the killed game.
    private static readonly TimeSpan DisconnectTimeout = TimeSpan.FromSeconds(3);

    [Fact]
    public void A_lone_player_whose_game_was_killed_comes_back_to_the_match_and_is_paid_as_the_server_saw_it_end()
    {
        using var world = TestWorld.Start(timeLimit: TimeLimit, disconnectTimeout: DisconnectTimeout);
        var player = world.NewPlayerInLobby().EnterMatch();
        var (id, coins) = (player.Id, world.Server.CoinsOf(player));
        new Fighter(player).Fight(seconds: 2);
        var killedAt = player.MatchFrame;
        // What the killed game had written of its checksums, one line a frame, as a machine keeps it in its cache.
        var checksums = ChecksumFileOf(player);
        var saved = File.ReadAllBytes(checksums);
        var written = saved.Count(letter => letter == '\n');

        world.Kill(player);
        world.Server.UntilLetGo(id, patience: TimeSpan.FromSeconds(60));
        // Nobody watches the match now, and it goes on by the clock.
        world.Time.Advance(TimeSpan.FromSeconds(5));

        var returner = world.Restart(player);
        // The game started again finds the file, and compares the frames that it plays again with it.
        File.WriteAllBytes(
            Path.Combine(returner.Read(() => Platform.Instance.CacheFolder), Path.GetFileName(checksums)),
            saved
        );
        returner.SkipLogo();
        returner.Click("Start").Until(() => returner.State is ConnectionState, what: "the way back to the match");
        returner.Do(() => Contexts.Default.GetUnique<ChecksumComponent>().Enabled = true);
        returner.Until(() => returner.IsInMatch, seconds: 30, what: "the running match");

        Assert.Equal((id, world.Server.Address.Port + 2), (returner.Id, returner.Stage.GameServerInfo.Port));
        Assert.True(returner.MatchFrame > killedAt + 5 * GameSetting.FrameRate);
        Assert.True(returner.Screen.Shows("Joystick"));
        // A frame whose checksum differs from the killed game's is an error in the log, which fails the journey.
        Assert.InRange(written, 120, (int)killedAt);
        Assert.Contains(returner.Logged, notice => notice.Message == $"Append checksum data on frame {written + 1}");
        new Fighter(returner).Fight(seconds: 2);
        returner.PlayToTheEnd();
        Assert.NotEqual(0u, returner.Outcome.Checksum);
        world.AssertSettledAsSeen(returner);
        Assert.True(world.Server.CoinsOf(returner) > coins);
    }

    private static string ChecksumFileOf(TestPlayer player) =>
        Path.Combine(player.Read(() => Platform.Instance.CacheFolder), $"{(uint)player.Stage.Seed:X8}.crc");
}
