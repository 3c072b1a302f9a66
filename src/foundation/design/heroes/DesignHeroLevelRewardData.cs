namespace Varnhold.Utility.Design;

/// <summary>What some heroes are given on reaching a level.</summary>
public sealed class DesignHeroLevelRewardData : DesignDataBase
{
    [Column("level")]
    public int Level { get; init; }

    [Column("chars")]
    public IReadOnlyList<int> CharList { get; init; } = [];

    [Column("get_type")]
    public LevelRewardType RewardType { get; init; }

    [Column("get_id")]
    public int RewardId { get; init; }

    [Column("get_amount")]
    public int Amount { get; init; }

    /// <summary>The reward in the player's language, without a name where it names a row that is not there.</summary>
    public string RewardString =>
        RewardType switch
        {
            LevelRewardType.Currency => $"{NameOf<DesignItemData>(RewardId, item => item.NameId)} x {Amount}",
            LevelRewardType.Chest => $"{NameOf<DesignStoreData>(ChestStoreId, chest => chest.NameStringID)} x {Amount}",
            LevelRewardType.Skin => NameOf<DesignSkinData>(RewardId, skin => skin.NameId),
            LevelRewardType.Skill => $"{StringHelper.GetString(StringDefine.SPECIAL_SKILL)}:\n"
                + NameOf<DesignSkillData>(RewardId, skill => skill.NameId),
            _ => "",
        };

    // Chests have no names of their own: they go by the store rows that sell them.
    private int ChestStoreId =>
        RewardId switch
        {
            302 => 3002,
            303 => 3003,
            _ => 3001,
        };

    private static string NameOf<T>(int id, Func<T, int> nameId)
        where T : DesignDataBase, new() =>
        DesignManager.Instance.Find<T>(id) is { } row ? StringHelper.GetString(nameId(row)) : "";
}

public enum LevelRewardType
{
    None = 0,
    Chest = 1,
    Skin = 2,
    Currency = 4,
    Skill = 5,
}
