namespace Varnhold.Utility.Design;

/// <summary>Something the store sells, for one of up to two prices.</summary>
public sealed class DesignStoreData : DesignDataBase
{
    [Column("name")]
    public int NameStringID { get; init; }

    [Column("info")]
    public int InfoStringID { get; init; }

    [Column("type")]
    public StoreItemType Type { get; init; }

    /// <summary>The id of the hero, skin or box, or the number of diamonds.</summary>
    [Column("param")]
    public int Parameter { get; init; }

    [Column("is_new")]
    public bool IsNew { get; init; }

    [Column("cost_type1")]
    public CurrencyId CostType1 { get; init; }

    [Column("cost1")]
    public float Cost1 { get; init; }

    [Column("cost_type2")]
    public CurrencyId CostType2 { get; init; }

    [Column("cost2")]
    public int Cost2 { get; init; }

    [Column("icon")]
    public string Icon { get; init; } = "";

    /// <summary>The bonus that comes with a pack of diamonds.</summary>
    [Column("extra_diamond")]
    public int ExtraDiamond { get; init; }

    public string ItemName =>
        Type == StoreItemType.Diamond
            ? StringHelper.Format(NameStringID, Parameter)
            : StringHelper.GetString(NameStringID);
}

public enum StoreItemType
{
    Diamond = 1,
    Hero = 11,
    Skin = 12,
    Chest = 21,
}
