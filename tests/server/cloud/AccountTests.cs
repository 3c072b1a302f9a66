/*
 * Checks the rules of a player's account: repair, names, settings, the GM command and the end of a
 * season. A test usually puts the record into a known state with Edit, calls a server function by
 * name, and reads the outcome from the reply's UpdateData or from the stored data. xUnit makes a
 * new instance for each test, so _world and its clock are never shared between tests.
 */
namespace Varnhold.Server.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Repair_gives_back_the_starter_heroes_with_what_belongs_to_them()
    {
        var player = _world.NewPlayer();
        // Hero 4 stays while the skins and avatars go, so the repair must both keep what is there
        // and fill in the rest.
        player.Edit(data => (data.UnlockCharacters, data.Skins, data.UnlockAvatars) = ([4], [], []));

        var record = player.Call("VH_data_update_repair")["UpdateData"]!;

        Assert.Equal("[1,2,3,4]", record["UnlockCharacters"]!.ToJsonString());
        Assert.Equal("[101,201,301,401]", record["Skins"]!.ToJsonString());
        Assert.Equal("[1,2,3,4]", record["UnlockAvatars"]!.ToJsonString());
        Assert.Equal(["1", "2", "3", "4"], record["Currencies"]!.AsObject().Select(currency => currency.Key));
    }

    [Fact]
    public void The_first_name_is_free_and_each_later_one_is_paid_for_once()
    {
        var player = _world.NewPlayer();
        // Exactly the price of one rename: the first is free, the second spends it all, and a
        // third cannot be paid.
        player.Edit(data => data.Currencies[CurrencyId.Diamond] = TestServer.Rules.Settings.ChangeNameDiamond);
        ResponseCode Rename(string name) => player.Call("VH_ChangeSetting", new { Nickname = name }).Code;

        // Besides spaces and line ends, this refuses sixteen Latin characters, six Chinese ones,
        // and characters that show nothing, such as U+3164, which Unicode counts as a letter. None
        // of these uses up the free rename.
        Assert.All(
            [
                "",
                "two words",
                "line\n",
                "sixteen_letters_",
                "六個漢字太長",
                "\u3164\u3164\u3164",
                "Ann\u3164",
                "Ann\uFE0F",
            ],
            name => Assert.Equal(ResponseCode.InvalidNickname, Rename(name))
        );
        // Ann is free and the next name is paid for. Repeating that name succeeds with too little
        // left for another rename, so an unchanged name costs nothing.
        Assert.All(["Ann", "火山の声", "火山の声"], name => Assert.Equal(ResponseCode.Success, Rename(name)));
        Assert.Equal(ResponseCode.RenameUnaffordable, Rename("Bob"));

        var reply = player.Caller.Invoke("VH_get_game_data", Json.Write(new { player.Id, player.IdCode }));
        Assert.Equal("火山の声", reply.Json["UpdateData"]!.Text("Nickname"));
    }

    [Fact]
    public void A_setting_change_that_is_refused_in_part_changes_nothing()
    {
        var player = _world.NewPlayer();

        Assert.Equal(ResponseCode.AvatarLocked, player.Call("VH_ChangeSetting", new { AvatarId = 6 }).Code);
        // Avatar 2 is allowed, as the last call shows, but the number given as a nickname refuses
        // the whole request and the avatar stays 1.
        Assert.Equal(ResponseCode.BadRequest, player.Call("VH_ChangeSetting", new { AvatarId = 2, Nickname = 7 }).Code);
        Assert.Equal(1, player.Data.AvatarId);
        Assert.Equal(2, player.Call("VH_ChangeSetting", new { AvatarId = 2 })["UpdateData"]!.Int("AvatarId"));
    }

    [Theory]
    [InlineData(null, "", false)]
    [InlineData("", "", false)]
    [InlineData("open sesame", "open barley", false)]
    [InlineData("open sesame", "open sesame", true)]
    public void The_gm_command_needs_the_configured_code(string? configured, string given, bool isAccepted)
    {
        // The code is set when the server is made, so each case needs its own world.
        using var world = new TestServer(configured);
        var player = world.NewPlayer();
        var before = player.Data.Currencies[CurrencyId.Diamond];

        var reply = player.Call("VH_gm_command", new { Diamond = 500, GMCheckCode = given });

        Assert.Equal(isAccepted ? ResponseCode.Success : ResponseCode.GmRefused, reply.Code);
        // The accepted balance is 500 itself, not 500 on top of what was there.
        Assert.Equal(isAccepted ? 500 : before, player.Data.Currencies[CurrencyId.Diamond]);
    }

    [Fact]
    public void A_season_is_settled_once_on_the_day_that_was_announced()
    {
        var (player, idler) = (_world.NewPlayer(), _world.NewPlayer());
        var rank = TestServer.Rules.Ranks.Row(3);
        player.Edit(data => (data.Score, data.HighScore) = (200, rank.Score));
        var day = player.Call("VH_get_game_data")["ServerInfo"]!["SeasonDays"]![0]!.GetValue<int>();
        // Season days count from 30 December 1899, as spreadsheet dates do, and the season ends at
        // 03:00 UTC. Day 45658, for example, gives 1 January 2025, 03:00.
        var end = new DateTimeOffset(1899, 12, 30, 3, 0, 0, TimeSpan.Zero).AddDays(day);
        Assert.Equal(end, Seasons.NextEnd(_world.Clock.GetUtcNow()));
        // Moves the clock of the whole world, so the calls below must go forward in time.
        JsonNode RecordAt(DateTimeOffset time, Player of)
        {
            _world.Clock.SetUtcNow(time);
            of.LogIn();
            return of.Call("VH_get_game_data")["UpdateData"]!;
        }

        // One second early nothing is settled, which pins the change to the end itself.
        Assert.Null(RecordAt(end.AddSeconds(-1), player)["SeasonProcessResult"]);
        var record = RecordAt(end, player);

        var result = record["SeasonProcessResult"]!;
        Assert.Equal((rank.Score, end.ToUnixTimeSeconds()), (result.Int("HighScore"), result.Int("Time")));
        Assert.Equal(rank.AmountList, result.List("Rewards").Select(reward => reward.Int("Amount")));
        Assert.Contains(result["SubEvents"]!.List("SubEvents"), top => top.Text("EventName") == "OpenBox");
        // The score falls from 200 to 100, and the high score moves to LastSeasonHighScore,
        // leaving -1 behind.
        Assert.Equal(
            (100, -1, rank.Score),
            (record.Int("Score"), record.Int("HighScore"), record.Int("LastSeasonHighScore"))
        );
        // Thirty days on, the currencies are unchanged, so the rewards were not paid a second
        // time.
        Assert.Equal(
            record["Currencies"]!.ToJsonString(),
            RecordAt(end.AddDays(30), player)["Currencies"]!.ToJsonString()
        );
        // The idler passed the same season end without a high score being set, and gets no result.
        Assert.Null(RecordAt(end.AddDays(30), idler)["SeasonProcessResult"]);

        var seen = player.Call("VH_ChangeSetting", new { UpdateTimes = new { SeasonResult = 12.5 } })["UpdateData"]!;
        // The 12.5 that was sent is not kept as it is: the stored time is later than that of the
        // result.
        Assert.True(seen["UpdateTimes"]!.Int("SeasonResult") > result.Int("Time"));
    }
}
