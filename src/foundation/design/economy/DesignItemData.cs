/*
 * Binds an item row's columns to init-only properties; DesignHeroLevelRewardData looks up NameId
 * here to word its currency rewards.
 */
namespace Varnhold.Utility.Design;

/// <summary>A currency or other item.</summary>
public sealed class DesignItemData : DesignDataBase
{
    [Column("name")]
    public int NameId { get; init; }

    [Column("info")]
    public int InfoId { get; init; }

    [Column("type")]
    public int Type { get; init; }

    [Column("icon")]
    public string Icon { get; init; } = "";
}

public sealed class DesignItemTable : DesignTableBase<DesignItemData>;
