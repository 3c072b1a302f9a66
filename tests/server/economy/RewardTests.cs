/*
 * Checks what the reward code pays out: chest draws, skin pieces, hero levels, badges, match pay
 * and shop purchases. xUnit builds a new instance for each test case, so each starts from its own
 * repaired ledger and a random source with a fixed seed, while the rules are shared. Most tests
 * pass the ledger to game code, then compare the returned steps with the balances and unlocks left
 * in its data. Amounts come from the design tables where possible, so a rebalanced table need not
 * break them.
 */
namespace Varnhold.Server.Tests;

public sealed class RewardTests
{
    private static readonly GameRules Rules = TestServer.Rules;

    private readonly Ledger _ledger = new(new PlayerData(), Rules, new Random(1));

    public RewardTests() => _ledger.Repair();

    private PlayerData Data => _ledger.Data;

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    public void Chests_pay_out_at_the_odds_that_the_store_lists(int boxId)
    {
        const int Draws = 20_000;
        var random = new Random(1);
        // A draw's keys are distinct, so a prize counts once per draw however much of it came. Its
        // count divided by Draws is the share of draws that held it.
        var seen = Enumerable
            .Range(0, Draws)
            .SelectMany(_ => BoxDraw.Draw(Rules.Tables, boxId, random).Keys)
            .CountBy(prize => prize)
            .ToDictionary();

        var odds = Rules.Tables.GetTable<DesignGachaTable>().GetItemProbList(boxId, normalize: false);

        Assert.Equal(odds.Count, seen.Count);
        // For a prize with even odds, the standard error over 20,000 draws is about 0.0035, so
        // 0.012 leaves more than three of them. A listed prize that was never drawn fails on the
        // lookup.
        Assert.All(
            odds,
            entry => Assert.Equal(entry.Prob, seen[((PrizeType)entry.Type, entry.Param)] / (float)Draws, 0.012f)
        );
    }

    [Fact]
    public void Pieces_make_a_skin_and_whatever_is_spare_becomes_amethysts()
    {
        var needed = Rules.Skins.Row(102).ExchangeNum;

        var tooFew = _ledger.Give(PrizeType.SkinPiece, 102, needed - 1);
        // One piece short plus four makes needed + 3, which is one skin and three spare pieces.
        var enough = _ledger.Give(PrizeType.SkinPiece, 102, 4);
        var duplicate = _ledger.Give(PrizeType.Skin, 102, 1);

        Assert.Equal(["AddNumber"], tooFew.Select(step => step.EventName));
        Assert.Equal(["AddNumber", "Unlock", "Exchange"], enough.Select(step => step.EventName));
        Assert.Equal(["SkinsPiece", "102"], enough[2].CostDatas![0].Keys);
        // A skin already owned is worth as many pieces as it takes to make one, so the two
        // exchanges cost 3 and needed pieces.
        Assert.Equal((3, needed), (enough[2].CostDatas![0].Amount, duplicate[^1].CostDatas![0].Amount));
        Assert.Equal((3 + needed) * Ledger.AmethystsPerPiece, Data.Currencies[CurrencyId.Amethyst]);
        // A count that falls to zero must lose its entry, not stay as a zero.
        Assert.Empty(Data.SkinsPiece);
    }

    [Fact]
    public void A_hero_levelled_to_the_cap_has_had_a_reward_of_every_kind()
    {
        var levelled = Json.ToObject(HeroLevels.AddExp(_ledger, 2, 1_000_000));

        var levelUps = levelled.List("SubEvents");
        // A hero starts at level 1, so reaching the cap takes one level-up fewer than MaxLevel.
        Assert.Equal(Rules.Levels.MaxLevel - 1, levelUps.Count);
        Assert.All(levelUps, levelUp => Assert.NotEmpty(levelUp.List("SubEvents")));
        Assert.NotEmpty(levelled.Events("OpenBox"));
        Assert.Contains(202, Data.Skins);
        Assert.Equal([501, 502, 503, 504, 505], Data.CharDatas.UnlockSkills[2]);
        // Hero 1 keeps a single skill, which shows that the unlocks went to the hero that was
        // levelled.
        Assert.Equal([501], Data.CharDatas.UnlockSkills[1]);
        Assert.Equal(0, HeroLevels.AddExp(_ledger, 2, 50).Amount);
    }

    [Fact]
    public void Badges_become_chests_up_to_the_daily_limit_which_the_next_day_lifts()
    {
        var (daily, perChest) = (Rules.Settings.DailyBadge, Rules.Settings.ChestRequireBadge);
        var today = DateTimeOffset.UnixEpoch;
        Seasons.CatchUp(_ledger, today);

        var earned = _ledger.Earn(CurrencyId.Badge, daily + 3);

        Assert.Equal((daily, 3), (earned.Amount, earned.FailAmount));
        // Whole division: badges short of a full chest open nothing.
        Assert.Equal(daily / perChest, Json.ToObject(earned).Events("OpenBox").Count);
        // Going back a day and returning must not lift the limit, so the next badge still earns 0.
        // Only the new day further down does.
        Seasons.CatchUp(_ledger, today.AddDays(-1));
        Seasons.CatchUp(_ledger, today);
        Assert.Equal(0, _ledger.Earn(CurrencyId.Badge, 1).Amount);
        Seasons.CatchUp(_ledger, today.AddDays(1));
        Assert.Equal(1, _ledger.Earn(CurrencyId.Badge, 1).Amount);
    }

    [Fact]
    public void Even_a_player_who_always_loses_levels_in_two_matches_and_buys_a_hero_in_ten()
    {
        using var world = new TestServer();
        var ledger = new Ledger(world.NewPlayer().Data, Rules, new Random(1));
        var loss = new Performance(0, 1, 101, Outcome.Loss, default, 120) { IsRanked = true, StayedToTheEnd = true };

        for (var match = 1; match <= 10; match++)
        {
            BattleRewards.Pay(ledger, loss);
            // The first loss must leave hero 1 at level 1, and from the second on the level must
            // be higher.
            Assert.Equal(match >= 2, ledger.Data.CharDatas.Level[1] > 1);
        }
        Shop.Buy(ledger, 2004, costChoice: 1);

        Assert.Equal((4, 0), (ledger.Data.UnlockCharacters.Count, ledger.Data.Score));
    }

    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    [InlineData(3003)]
    public void No_chest_returns_more_than_it_costs_even_to_a_player_who_has_everything(int order)
    {
        // Values everything in coins, so the opening 200,000 coins and 50,000 diamonds count as
        // 700,000.
        int Worth() =>
            Data.Currencies[CurrencyId.Coin]
            + 10 * Data.Currencies[CurrencyId.Diamond]
            + 5 * Data.Currencies[CurrencyId.Amethyst];
        // With each skin owned, a drawn skin can only turn into amethysts, which Worth counts.
        Data.Skins.UnionWith(Rules.Skins.Ids);
        (Data.Currencies[CurrencyId.Coin], Data.Currencies[CurrencyId.Diamond]) = (200_000, 50_000);
        var before = Worth();

        for (var i = 0; i < 500; i++)
            Shop.Buy(_ledger, order, costChoice: 1);

        Assert.True(Worth() < before);
    }

    [Fact]
    public void Every_response_code_has_its_row()
    {
        var rows = DesignManager.LoadFolder(Engine.ContentFolder.Shipped().Root).GetTable<DesignServerResponseTable>();

        // Underscores and case are ignored, so a row named GAME_OVER would match a code GameOver.
        Assert.All(
            Enum.GetValues<ResponseCode>(),
            code => Assert.Equal(code.ToString(), rows.Row((int)code).Name.Replace("_", ""), ignoreCase: true)
        );
    }
}
