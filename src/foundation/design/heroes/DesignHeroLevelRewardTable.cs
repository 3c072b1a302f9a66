/*
 * Scans the reward rows afresh on each call; for a hero and level the first matching row wins, and
 * null means there is none.
 */
namespace Varnhold.Utility.Design;

/// <summary>The rewards of all hero levels.</summary>
public sealed class DesignHeroLevelRewardTable : DesignTableBase<DesignHeroLevelRewardData>
{
    public DesignHeroLevelRewardData? GetRewardData(int charId, int level) =>
        IterateData().FirstOrDefault(row => row.Level == level && row.CharList.Contains(charId));

    public List<DesignHeroLevelRewardData> GetSpecialSkillList() =>
        [.. IterateData().Where(row => row.RewardType == LevelRewardType.Skill)];
}
