namespace Varnhold.Utility.Design;

/// <summary>A random box.</summary>
public sealed class DesignGachaData : DesignDataBase
{
    [Column("icon")]
    public string Icon { get; init; } = "";

    /// <summary>1 when the weights are percentages; otherwise they are shares of their sum.</summary>
    [Column("select_type")]
    public int SelectType { get; init; }

    [Column("items")]
    public IReadOnlyList<GachaObject> Items { get; init; } = [];

    public int TotalWeight => Items.Sum(item => item.Weight);

    internal float ShareOf(GachaObject item) => item.Weight / (SelectType == 1 ? 100f : TotalWeight);
}

/// <summary>One entry of a box. The type is one of <see cref="DesignGachaTable"/>'s; the parameter is an id of that kind.</summary>
public readonly record struct GachaObject(int Type, int Param, int Amount, int Weight);

/// <summary>Something a box can give, with its chance as a fraction of 1.</summary>
public readonly record struct GachaProbObject(int Type, int Param, float Prob);
