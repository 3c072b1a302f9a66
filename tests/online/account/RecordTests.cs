/*
 * Checks how server replies, saved settings and season times flow into a DataStorage record and
 * out again. Merge wraps an update in a successful reply, parses it and applies it to the record;
 * Written turns the record's Game group back into JSON, so whole states can be compared before and
 * after. The remaining tests cover the plain store, layered preference keys and the rules for
 * season results.
 */
using System.Text.Json;
using static Varnhold.Storage.DataStorage;

namespace Varnhold.Online.Tests;

public sealed class RecordTests
{
    [Fact]
    public void A_complete_merge_reads_every_member_and_a_partial_one_keeps_the_rest()
    {
        using var client = new OnlineClient();
        var db = client.Db;

        Merge(db, CloudTest.GameData, partial: false);

        Assert.Equal(("Zoë 勇者", 2, 120, 150), (db.Nickname, db.AvatarId, db.Rank, db.TopRank));
        Assert.Equal((30, 500, 0, 3), (db.Diamond, db.Coin, db.Amethyst, db.TodayBadge));
        Assert.Equal([101, 103], db.SkinsByCharId(1));
        Assert.Equal((4, 0), (db.SkinsPiece[102], db.SkinsPiece[603]));
        Assert.Equal((3, 40, 1), (db.GetCharData(1).Level, db.GetCharData(1).Exp, db.GetCharData(5).Level));
        Assert.Equal(3f, db.BattleStatistics.AverageKillInGame);
        Assert.Equal(new(SeasonResult.ItemType.Currency, 2, 50), Assert.Single(db.LastSeasonResult!.Items));
        Assert.IsType<NewDayEvent>(Assert.Single(db.LastSeasonResult.SubEvents));
        // A freshly merged season result has not been seen yet, so it is still to be processed.
        Assert.Equal(TimeChecker.CheckResult.InBeProcessedList, TimeChecker.CheckTime(TimeData.SeasonResult, db));

        // The expected state is the full reply with the partial update laid over it. CharDatas is
        // replaced as a whole, so characters missing from the update disappear; SubEvents are not
        // written back; SkinsPiece is copied from the record, so this comparison does not test it.
        var expected = JsonNode.Parse(CloudTest.GameData)!;
        expected["Nickname"] = "Ann";
        expected["CharDatas"] = JsonNode.Parse("""{"Level":{"2":5},"Exp":{},"UnlockSkills":{}}""");
        expected["SeasonProcessResult"]!.AsObject().Remove("SubEvents");
        expected["SkinsPiece"] = JsonSerializer.SerializeToNode(db.SkinsPiece);
        Merge(db, $$"""{"Nickname":"Ann","CharDatas":{{expected["CharDatas"]}}}""", partial: true);

        // DeepEquals ignores the order of properties, and the second argument prints the actual
        // record on failure.
        Assert.True(JsonNode.DeepEquals(expected, Written(db)), Written(db).ToText());
    }

    /// <summary>
    /// AvatarId is valid and comes first in these updates, so a merge that wrote members as it read
    /// them would leave 5 behind. The number cases show that an Int is strict: 7.0 counts as Double
    /// although it is whole, and 3000000000 exceeds 2147483647 and counts as Long.
    /// </summary>
    [Theory]
    [InlineData("""{"AvatarId":5}""", false, "KeyNotFoundException: Nickname")]
    [InlineData("""{"AvatarId":5,"Score":"7"}""", true, "key Score type is String, expected {Int} , jsonString: \"7\"")]
    [InlineData("""{"AvatarId":5,"Score":7.0}""", true, "type is Double")]
    [InlineData("""{"AvatarId":5,"Score":3000000000}""", true, "type is Long")]
    [InlineData("""{"AvatarId":5,"Currencies":{"gold":1}}""", true, null)]
    [InlineData("""{"AvatarId":5,"CharDatas":[]}""", true, null)]
    public void A_merge_that_fails_changes_nothing(string update, bool partial, string? logged)
    {
        using var client = new OnlineClient();
        if (logged is not null)
            client.ExpectError(logged);
        var before = Written(client.Db).ToText();

        Assert.Throws<JsonException>(() => Merge(client.Db, update, partial));

        Assert.Equal(before, Written(client.Db).ToText());
    }

    [Fact]
    public void Settings_go_through_the_plain_store_and_missing_ones_keep_their_values()
    {
        using var client = new OnlineClient();
        client.PlainStore.SetInt("Language", (int)LanguageType.Japanese);
        client.PlainStore.SetInt("BackgroundMusicOn", 0);
        client.PlainStore.SetInt("QualityLevel", Quality.Middle);

        // The merge sits between load and save to show that a server reply leaves the loaded
        // settings alone.
        client.Db.LoadSettings();
        Merge(client.Db, CloudTest.GameData, partial: false);
        client.Db.SaveSettings();

        Assert.False(BackgroundMusicManager.Instance.SoundOn);
        Assert.Equal(LanguageType.Japanese, Localization.Instance.Language);
        // The three values set above come back, and settings that were absent are written with the
        // values they had. The expected text is in alphabetical key order, not in the order of the
        // SetInt calls.
        Assert.Equal(
            "BackgroundMusicOn=0 FirstTimePlay=1 Language=3 LastLoginProvider=0 QualityLevel=2 Region=3 SoundEffectOn=1",
            string.Join(' ', client.PlainStore.Values.Select(value => $"{value.Key}={value.Value}"))
        );
    }

    [Fact]
    public void Layers_prefix_a_preferences_key()
    {
        using var client = new OnlineClient();
        var outer = new SavePreferences().GetSubLayerSaveBase("A");

        outer.GetSubLayerSaveBase("B").SetObject("Set", new[] { 1, 2 });
        outer.SetInt("Region", 3);

        // The separator stands only between layers: B inside A gives the prefix A#@#B, while a
        // single layer puts its name directly before the key.
        Assert.Equal(["A#@#BSet", "ARegion"], client.PlainStore.Values.Keys);
        // Loading builds the same prefix from separate objects, so nesting must follow the order
        // used for saving.
        var inner = new LoadPreferences().GetSubLayerLoadBase("A").GetSubLayerLoadBase("B");
        Assert.Equal([1, 2], inner.GetObject<int[]>("Set", []));
        Assert.Equal([9], inner.GetObject<int[]>("Missing", [9]));
    }

    /// <summary>
    /// Days 43475 and 43485 come out as 10 and 20 January 2019. Midnight on the 10th still selects
    /// that day, but 02:00 on the 10th already moves on to the 20th, although three o'clock has not
    /// passed. After the last season day the result falls back to three o'clock on 1 February, with
    /// an error logged.
    /// </summary>
    [Theory]
    [InlineData("2019-01-09T12:00", "2019-01-10T03:00")]
    [InlineData("2019-01-10T00:00", "2019-01-10T03:00")]
    [InlineData("2019-01-10T02:00", "2019-01-20T03:00")]
    [InlineData("2019-02-01T00:00", "2019-02-01T03:00", "no vaild season time")]
    public void The_next_settlement_is_at_three_on_the_next_season_day(
        DateTime reference,
        DateTime settlement,
        string? logged = null
    )
    {
        using var client = new OnlineClient();
        if (logged is not null)
            client.ExpectError(logged);
        var reply = new UpdateDataResponse();
        // The days are given out of order and with a duplicate, so the search can't rely on a
        // sorted or distinct list.
        reply.Parse("""{"ResponseCode":200,"UpdateData":{},"ServerInfo":{"SeasonDays":[43485,43475,43475]}}""");
        reply.UpdateDataStorage(client.Db, GroupType.Game, incompleteData: true);
        client.Db.LastSeasonResult = new() { ProcessTime = reference };

        Assert.Equal(settlement, client.Db.GetClosestSeasonDay(currentTimeZone: false));
    }

    /// <summary>
    /// Equality counts as unseen: seen 10 against settled 10 is still to be processed, and only 11
    /// is up to date. With nothing settled there is nothing to judge, hence Undefined.
    /// </summary>
    [Theory]
    [InlineData(null, null, TimeChecker.CheckResult.Undefined)]
    [InlineData(null, 10, TimeChecker.CheckResult.InBeProcessedList)]
    [InlineData(10, 10, TimeChecker.CheckResult.InBeProcessedList)]
    [InlineData(11, 10, TimeChecker.CheckResult.UpToDate)]
    public void A_season_result_counts_as_seen_only_after_its_time(
        int? seen,
        int? settled,
        TimeChecker.CheckResult result
    )
    {
        Assert.Equal(result, TimeChecker.CheckTime(At(seen), At(settled)));

        // Attribute arguments can't be DateTime values, so the cases give seconds and null passes
        // through as "no time".
        static DateTime? At(int? seconds) => seconds is { } s ? DateTime.UnixEpoch.AddSeconds(s) : null;
    }

    /// <summary>
    /// The update is inserted as raw JSON text, so a bad one may throw either while parsing or
    /// while being applied.
    /// </summary>
    private static void Merge(DataStorage record, string update, bool partial)
    {
        var reply = new UpdateDataResponse();
        reply.Parse($$"""{"ResponseCode":200,"UpdateData":{{update}}}""");
        reply.UpdateDataStorage(record, GroupType.Game, partial);
    }

    private static JsonObject Written(DataStorage record)
    {
        var store = new SaveLoadJson();
        DataStorageTransfer.SaveGroupFromDatastorage(store, record, GroupType.Game);
        return store.DataStorage.Datas;
    }
}
