/*
 * Binds one row per hero and level; DesignCharacterAttributeTable groups the rows by CharacterId
 * and then matches CharacterLevel, while CooldownReduction is converted from the whole percentage
 * on each read.
 */
namespace Varnhold.Utility.Design;

/// <summary>A hero's strength at one in-match level.</summary>
public sealed class DesignCharacterAttributeData : DesignDataBase
{
    [Column("char_id")]
    public int CharacterId { get; init; }

    [Column("char_level")]
    public int CharacterLevel { get; init; }

    [Column("hp")]
    public int Hp { get; init; }

    [Column("atk")]
    public int Atk { get; init; }

    [Column("cdr")]
    public int CooldownReductionInPercentage { get; init; }

    public decimal CooldownReduction => ColumnValue.Hundredths(CooldownReductionInPercentage);
}
