/*
 * Drives the settling of a finished match through two troubled endings: a battle result begun
 * without a report, and a game server whose connections are dropped before it can answer. The
 * first test owns a MatchSettlement and ticks it by hand through Tick, so its time-out can be
 * pinned to one tick. The second lets a played match settle by itself and listens for the reward
 * event.
 */
using Varnhold.GameStates;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

public sealed class SettlementTests
{
    [Fact]
    public void A_failed_battle_result_runs_out_to_its_message_and_the_log_in_screen()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        var settlement = new MatchSettlement();
        player.Do(MakeTimeOutsFinal);
        world.Server.Stop();

        player.Do(() => settlement.Begin(hasReport: false)).Click("OK").Wait(1);
        // After OK has closed the first message, none may stand at 300 ticks and one must at 301.
        Tick(player, settlement, 300);
        Assert.Null(player.Message);
        Tick(player, settlement, 1);

        Assert.Equal(player.Text(StringDefine.CONNECT_TIME_OUT_MESSAGE), player.Message);
        player.Click("OK").Until(() => player.State is LoginAccountState);
    }

    [Fact]
    public void The_rewards_arrive_even_if_the_game_server_never_answers_the_report()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby().EnterMatch().PlayToTheEnd();
        List<BattleResultResponse?> rewards = [];
        player.Do(() =>
        {
            OnlineEvents.ReceiveGameRewardSuccess.AddListener(rewards.Add);
            Utility.Network.ServerController.Instance.DisposeAll();
        });

        // The 12 seconds after the first reward leave time for a second one or a late message,
        // which the assertions would then catch.
        player.Until(() => rewards.Count > 0, seconds: 15).Wait(12);

        Assert.Contains(player.Logged, notice => notice.Message.Contains("Server no response"));
        Assert.NotNull(Assert.Single(rewards));
        Assert.Null(player.Message);
    }

    // The shipped table tries a call again for as long as the player likes.
    private static void MakeTimeOutsFinal()
    {
        var table = Resources.Instance.Load<TextAsset>("Design/AssetData/server_response")!.Text;
        // Replace matches the exact text, spacing included; if the file were laid out differently,
        // the table would be loaded unchanged.
        DesignManager.Instance.LoadTable("server_response", table.Replace("\"type\": 12", "\"type\": 11"));
    }

    private static void Tick(TestPlayer player, MatchSettlement settlement, int ticks)
    {
        for (var tick = 0; tick < ticks; tick++)
            player.Do(settlement.Tick);
    }
}
