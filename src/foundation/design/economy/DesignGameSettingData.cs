namespace Varnhold.Utility.Design;

/// <summary>Limits and prices that hold for every account.</summary>
public sealed class DesignGameSettingData : DesignDataBase
{
    [Column("coin_max")]
    public int CoinMax { get; init; }

    [Column("diamond_max")]
    public int DiamondMax { get; init; }

    [Column("amethyst_max")]
    public int AmethysyMax { get; init; }

    /// <summary>The most badges a player can earn in a day.</summary>
    [Column("daily_badge")]
    public int DailyBadge { get; init; }

    [Column("chest_require_badge")]
    public int ChestRequireBadge { get; init; }

    [Column("change_name_diamond")]
    public int ChangeNameDiamond { get; init; }
}

public sealed class DesignGameSettingTable : DesignTableBase<DesignGameSettingData>;
