namespace Varnhold.Server.Tests;

public sealed class SettlementTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_win_is_paid_once_and_told_in_the_tree_that_the_result_screen_reads()
    {
        var match = Played(2);
        var (winner, loser) = (match.Players[0], match.Players[1]);
        winner.Edit(data => (data.CharDatas.Exp[1], data.Currencies[CurrencyId.Badge]) = (99, 9));
        loser.Edit(data => data.Score = 10);

        match.Finish(winner: match.TeamOf(0));
        Assert.Equal(ResponseCode.OutOfOrder, match.Wires[0].AnswerTo(match.Report(0, match.TeamOf(0))).Code);
        var reply = winner.Call("VH_GetBattleResult");

        var steps = reply.List("SubEvents")[^1].List("SubEvents");
        Assert.Equal(
            ["CharExp", "RankScore", "Currencies", "Currencies"],
            steps.Select(step => (string)step["Keys"]![0]!)
        );
        Assert.Equal("CharExpToLevel", Assert.Single(steps[0].Events("Exchange")).Text("ExchangeType"));
        Assert.Single(steps[^1].Events("OpenBox"));
        Assert.Equal(reply["BattleChangeResult"]!.Int("RankChange"), winner.Data.Score);
        Assert.Equal(reply.ToJsonString(), winner.Call("VH_GetBattleResult").ToJsonString());
        Assert.True(
            winner.Data.BattleStatistics is { PlayTimes: 1, WinTimes: 1, TotalKillInGame: 3, AverageTimeInGame: 53 }
        );
        Assert.Equal(-10, loser.Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("RankChange"));
        Assert.False(winner.LookUp("VH_InstantServerSync").Flag("isGaming"));
    }

    [Fact]
    public void A_match_against_computers_pays_but_is_not_ranked_and_is_not_shown_for_the_next()
    {
        var match = Played(1);
        var player = match.Players[0];
        int ExpShown() => player.Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("ExpChange");

        match.Finish(winner: 0);

        Assert.True(ExpShown() > 0);
        Assert.Equal((0, 0), (player.Data.Score, player.Data.HighScore));
        new TestMatch(_world, player).Start();
        Assert.Equal(0, ExpShown());
    }

    [Fact]
    public void One_false_report_neither_ends_the_match_nor_decides_it()
    {
        var match = Played(3);
        var liar = match.Wires[1];
        Assert.Equal(ResponseCode.OutOfOrder, liar.AnswerTo(match.Report(1, winner: 1, frames: 9000)).Code);

        var lie = match.Report(1, winner: 1);
        liar.Sync();
        match.Play(seconds: 10);
        liar.AnswerTo(lie);
        Assert.Equal(0, match.Players[1].Data.BattleStatistics.PlayTimes);
        match.Report(0, winner: 0);
        match.Wires[2].AnswerTo(match.Report(2, winner: 0));

        Assert.Equal([1, 0, 1], match.Players.Select(player => player.Data.BattleStatistics.WinTimes));
    }

    [Fact]
    public void Two_players_who_each_claim_the_win_get_a_draw()
    {
        var match = Played(2);

        match.Report(0, winner: 0);
        match.Wires[1].AnswerTo(match.Report(1, winner: 1));

        Assert.All(
            match.Players,
            player => Assert.True(player.Data.BattleStatistics is { PlayTimes: 1, WinTimes: 0, LoseTimes: 0 })
        );
    }

    [Fact]
    public void A_slow_player_delays_the_result_only_briefly_and_is_still_paid()
    {
        var match = Played(2);
        var code = match.Report(0, winner: 0);
        Assert.False(match.Wires[0].HasReceived(message => message.Text("code") == code));

        _world.Clock.Advance(BattlePhase.ReportWait);

        Assert.Equal(ResponseCode.Success, match.Wires[0].AnswerTo(code).Code);
        Assert.Equal(1, match.Players[0].Data.BattleStatistics.WinTimes);
        Assert.Equal(ResponseCode.Success, match.Wires[1].AnswerTo(match.Report(1, winner: 0)).Code);
        Assert.True(match.Players[1].Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("ExpChange") > 0);
        Assert.Equal(1, match.Players[1].Data.BattleStatistics.PlayTimes);
    }

    [Fact]
    public void A_deserter_takes_the_defeat_and_earns_nothing()
    {
        var match = Played(2);
        var deserter = match.Players[1];
        deserter.Edit(data => data.Score = 100);
        var coins = deserter.Coins;

        deserter.Search();
        match.Wires[0].AnswerTo(match.Report(0, winner: 0));

        Assert.True(deserter.Data.Score < 100);
        Assert.Equal(coins, deserter.Coins);
    }

    private TestMatch Played(int players) =>
        new TestMatch(_world, _world.NewPlayers(players)).Start().Play(seconds: 60);
}
