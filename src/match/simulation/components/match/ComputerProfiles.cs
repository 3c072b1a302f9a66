/*
 * Fills in rank, win rate, hero levels and special skill for computer players, modelled on a human
 * participant. The public Draw walks the players in array order and passes the reference to the
 * private one. Both share one Random, so changing the order or number of draws shifts all later
 * results.
 */
namespace Varnhold.EcsComponent;

/// <summary>Makes up the computer participants' profiles. Every client makes these draws, in this order.</summary>
internal static class ComputerProfiles
{
    private const int MaxRank = 10000;

    public static void Draw(PlayerHeroData[] players, Random random)
    {
        var reference = (Rank: 0, Level: 1);
        foreach (var player in players.OfType<PlayerHeroData>())
        {
            // A computer player listed before the first human is drawn around rank 0 and level 1.
            if (player.IsAI)
                Draw(player, reference.Rank, reference.Level, random);
            else if (reference == (0, 1))
                reference = (player.Rank, player.Level);
        }
    }

    private static void Draw(PlayerHeroData player, int rank, int level, Random random)
    {
        // The offset runs from -200 to 199, so rank 100 gives 0 to 299 after clamping.
        player.Rank = Math.Clamp(rank + random.Next(400) - 200, 0, MaxRank);
        player.WinRate = random.Next(20) + 40;

        var maxLevel = DesignManager.Instance.GetTable<DesignHeroLevelTable>().MaxLevel;
        player.CharLevelList = [];
        foreach (var hero in DesignManager.Instance.GetTable<DesignCharacterTable>().IterateData())
            player.CharLevelList[hero.Id] = Math.Clamp(level + random.Next(10) - 5, 1, maxLevel);
        // Needs the level list filled above.
        player.Level = player.CharLevelList[HeroDesign.SkinOrDefault(player.SkinId).CharId];

        var unlocked = DesignManager
            .Instance.GetTable<DesignHeroLevelRewardTable>()
            .GetSpecialSkillList()
            .Where(reward => reward.Level < player.Level)
            .ToList();
        player.SkillId =
            unlocked.Count > 0 ? unlocked[random.Next(unlocked.Count)].RewardId : GameSetting.DefaultSpecialSkill;
    }
}
