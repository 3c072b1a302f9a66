/*
 * Binds one rank row and gathers its three numbered reward slots into parallel lists. OnParsed
 * fills the lists from the slot properties, so they are empty until it has run. DesignRankTable
 * compares Score while stepping through the ids from 1, and relies on the scores rising with them.
 */
namespace Varnhold.Utility.Design;

/// <summary>A rank, and up to three rewards for ending a season in it.</summary>
public sealed class DesignRankData : DesignDataBase
{
    /// <summary>The lowest score of the rank.</summary>
    [Column("score")]
    public int Score { get; init; }

    [Column("rank_icon")]
    public string RankIcon { get; init; } = "";

    [Column("rank_name")]
    public int RankNameId { get; init; }

    [Column("reward_type1")]
    public int RewardType1 { get; init; }

    [Column("reward_param1")]
    public int RewardParam1 { get; init; }

    [Column("reward_amount1")]
    public int RewardAmount1 { get; init; }

    [Column("reward_type2")]
    public int RewardType2 { get; init; }

    [Column("reward_param2")]
    public int RewardParam2 { get; init; }

    [Column("reward_amount2")]
    public int RewardAmount2 { get; init; }

    [Column("reward_type3")]
    public int RewardType3 { get; init; }

    [Column("reward_param3")]
    public int RewardParam3 { get; init; }

    [Column("reward_amount3")]
    public int RewardAmount3 { get; init; }

    /// <summary>The <see cref="RankRewardType"/> of each reward that is set; the two other lists run beside it.</summary>
    public IReadOnlyList<int> TypeList { get; private set; } = [];
    public IReadOnlyList<int> ParamList { get; private set; } = [];
    public IReadOnlyList<int> AmountList { get; private set; } = [];

    protected internal override void OnParsed()
    {
        List<(int Type, int Param, int Amount)> rewards =
        [
            (RewardType1, RewardParam1, RewardAmount1),
            (RewardType2, RewardParam2, RewardAmount2),
            (RewardType3, RewardParam3, RewardAmount3),
        ];
        // Slots with a type of 0 or less go before the split, so all three lists lose the same
        // entries and one index still describes one reward. Types 4, 0 and 1 give a TypeList of 4,
        // 1, where index 1 is the third slot. With no slot set, all three are empty.
        rewards.RemoveAll(reward => reward.Type <= 0);
        TypeList = rewards.ConvertAll(reward => reward.Type);
        ParamList = rewards.ConvertAll(reward => reward.Param);
        AmountList = rewards.ConvertAll(reward => reward.Amount);
    }
}

public enum RankRewardType
{
    Gacha = 1,
    Skin = 2,
    SkinPiece = 3,
    Item = 4,
}
