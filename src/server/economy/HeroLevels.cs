/*
 * Turns experience into hero levels by changing the account's stored Exp and Level and returning
 * one event that nests what followed. AddExp spends the experience level by level. For each level
 * passed, RewardLeaving gives the reward listed under the level being left, and its events hang
 * beneath that level-up.
 */
namespace Varnhold.Server;

/// <summary>A hero's experience across matches, and the rewards of the levels that it buys.</summary>
internal static class HeroLevels
{
    public static AccountEvent AddExp(Ledger ledger, int heroId, int amount)
    {
        var (heroes, levels) = (ledger.Data.CharDatas, ledger.Rules.Levels);
        var level = heroes.LevelOf(heroId);
        if (level >= levels.MaxLevel)
            amount = 0;

        var added = AccountEvent.AddNumber(AccountEvent.Place("CharExp", heroId), amount);
        var exp = heroes.Exp.GetValueOrDefault(heroId) + amount;
        // Stored experience counts from the current level, so each step pays its cost: 250 with
        // costs of 100 and 120 passes two levels and keeps 30. A cost of zero or less ends the
        // climb.
        for (; level < levels.MaxLevel && levels.GetRequireExp(level) is > 0 and var cost && exp >= cost; level++)
        {
            exp -= cost;
            var levelUp = AccountEvent.Exchange(
                "CharExpToLevel",
                new EventItem(AccountEvent.Place("CharExp", heroId), cost),
                new EventItem(AccountEvent.Place("CharLevel", heroId), 1)
            );
            added.SubEvents.Add(levelUp with { SubEvents = RewardLeaving(ledger, heroId, level) });
        }
        heroes.Level[heroId] = level;
        // At the top level the remainder is dropped, not banked.
        heroes.Exp[heroId] = level < levels.MaxLevel ? exp : 0;
        return added;
    }

    private static List<AccountEvent> RewardLeaving(Ledger ledger, int heroId, int level)
    {
        if (ledger.Rules.LevelRewards.GetRewardData(heroId, level) is not { } reward)
            return [];
        if (reward.RewardType != LevelRewardType.Skill)
            return ledger.Give((PrizeType)reward.RewardType, reward.RewardId, reward.Amount);

        var skills = ledger.Data.CharDatas.UnlockSkills;
        skills.TryAdd(heroId, []);
        skills[heroId].Add(reward.RewardId);
        return [AccountEvent.Unlock(AccountEvent.Place("UnlockSkills", heroId), reward.RewardId)];
    }
}
