/*
 * Checks the tables behind boxes, ranks, levels and rewards. Each test loads a small table under
 * its real name, which replaces the content for this client alone, and then asks the table or one
 * of its rows for the derived value. Columns left out read as zero, and several cases rely on
 * that.
 */
namespace Varnhold.Foundation.Tests;

public sealed class EconomyTableTests : ClientTest
{
    private static DesignManager Design => DesignManager.Instance;

    /// <summary>
    /// Box 10 has weights 60, 20 and 20. Its last entry is box 20, whose 1 to 3 split turns 0.2
    /// into 0.05 and 0.15. The entry of type 0 yields nothing and is left out, so the list adds up
    /// to 0.8; normalizing divides by that, and 0.6 becomes 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 0.05f, 0.15f)]
    [InlineData(true, 0.75f, 0.0625f, 0.1875f)]
    public void Nested_boxes_are_opened_in_place(bool normalize, float coins, float skin, float pieces)
    {
        Design.LoadTable(
            "gacha",
            """
            {
              "10": {"id": 10, "select_type": 1, "items": [{"type": 4, "param": 2, "weight": 60}, {"type": 0, "weight": 20}, {"type": 1, "param": 20, "weight": 20}]},
              "20": {"id": 20, "items": [{"type": 2, "param": 7, "weight": 1}, {"type": 3, "param": 7, "weight": 3}]}
            }
            """
        );

        var odds = Design.GetTable<DesignGachaTable>().GetItemProbList(10, normalize);

        Assert.Equal(
            [(4, 2, coins), (2, 7, skin), (3, 7, pieces)],
            odds.Select(entry => (entry.Type, entry.Param, MathF.Round(entry.Prob, 4)))
        );
    }

    /// <summary>
    /// Boxes 1 and 2 hold each other, so working out their odds could never end and must throw. Box
    /// 3 names box 4 twice, which is no circle, and the two results stay separate entries.
    /// </summary>
    [Fact]
    public void A_box_that_comes_back_to_itself_is_an_error_but_one_that_holds_another_twice_is_not()
    {
        Client.ExpectError("[DesignGachaDataError] id 2 has a smaller id:1 content.");
        Design.LoadTable(
            "gacha",
            """
            {
              "1": {"id": 1, "items": [{"type": 1, "param": 2, "weight": 1}]},
              "2": {"id": 2, "items": [{"type": 1, "param": 1, "weight": 1}]},
              "3": {"id": 3, "items": [{"type": 1, "param": 4, "weight": 1}, {"type": 1, "param": 4, "weight": 1}]},
              "4": {"id": 4, "items": [{"type": 4, "param": 2, "weight": 1}]}
            }
            """
        );
        var boxes = Design.GetTable<DesignGachaTable>();

        Assert.Throws<InvalidDataException>(() => boxes.GetItemProbList(1, normalize: false));
        Assert.Equal(2, boxes.GetItemProbList(3, normalize: false).Count);
    }

    [Fact]
    public void A_score_finds_its_rank_and_a_rank_lists_only_the_rewards_it_has()
    {
        Design.LoadTable(
            "rank",
            """{"1": {"id": 1}, "2": {"id": 2, "score": 100}, "3": {"id": 3, "score": 300, "reward_type1": 1, "reward_amount1": 5, "reward_amount2": 6, "reward_type3": 4, "reward_amount3": 7}}"""
        );
        var ranks = Design.GetTable<DesignRankTable>();
        int[] scores = [-5, 0, 99, 100, 299, 300, 5000];

        // A rank begins at its own score, so 100 is already rank 2 while 99 is not. Rank 1 has no
        // score and reads as 0, yet a negative score still lands there.
        Assert.Equal([1, 1, 1, 2, 2, 3, 3], scores.Select(score => ranks.GetDataByScore(score).Id));
        // The amount 6 is left out because its reward has no type.
        Assert.Equal([5, 7], ranks.Row(3).AmountList);
    }

    [Fact]
    public void The_level_cap_is_the_first_level_that_needs_no_experience()
    {
        // Level 3 stands before level 2 and needs no experience either, so the cap of 2 must come
        // from the level numbers and not from the order of the rows.
        Design.LoadTable(
            "level_common",
            """{"1": {"id": 1, "level": 1, "require_exp": 100}, "2": {"id": 2, "level": 3}, "3": {"id": 3, "level": 2}}"""
        );
        var levels = Design.GetTable<DesignHeroLevelTable>();

        // A level that is not in the table, such as 9, needs 0.
        Assert.Equal((2, 100, 0), (levels.MaxLevel, levels.GetRequireExp(1), levels.GetRequireExp(9)));
    }

    [Fact]
    public void Bonuses_and_rewards_are_put_into_words()
    {
        Design.LoadTable("store", """{"3001": {"id": 3001, "name": 1}, "3002": {"id": 3002, "name": 2}}""");

        Assert.Equal("No bonuses", new DesignSkinData().Desc);
        // Bonuses of zero are skipped and the rest are joined by line breaks.
        Assert.Equal(
            "Attack + 10%\nCooldown reduction + 5%",
            new DesignSkinData { AtkAdditionPercent = 10, SkillCdrPercent = 5 }.Desc
        );
        Assert.Equal(["Coins x 3", "Diamonds x 3"], [Chest(302), Chest(7)]);

        static string Chest(int id) =>
            new DesignHeroLevelRewardData
            {
                RewardType = LevelRewardType.Chest,
                RewardId = id,
                Amount = 3,
            }.RewardString;
    }
}
