/*
 * Holds one row of the skin table, read by column name into init-only properties. The three
 * bonuses are stored once, as whole percents; the decimal properties and the description are
 * worked out from them at each read, so they can't disagree. DesignSkinTable groups these rows by
 * CharId to list the skins of a hero.
 */
namespace Varnhold.Utility.Design;

/// <summary>A look that a hero can wear, with its small bonuses.</summary>
public sealed class DesignSkinData : DesignDataBase
{
    [Column("name")]
    public int NameId { get; init; }

    [Column("char_id")]
    public int CharId { get; init; }

    [Column("atk_addition")]
    public int AtkAdditionPercent { get; init; }

    [Column("hp_addition")]
    public int HpAdditionPercent { get; init; }

    [Column("skill_cdr")]
    public int SkillCdrPercent { get; init; }

    [Column("lobby_model")]
    public string LobbyModelName { get; init; } = "";

    [Column("game_model")]
    public string GameModelName { get; init; } = "";

    [Column("icon_name")]
    public string IconName { get; init; } = "";

    [Column("piece_icon_name")]
    public string PeiceIconName { get; init; } = "";

    /// <summary>How many pieces make the skin.</summary>
    [Column("exchange_num")]
    public int ExchangeNum { get; init; }

    [Column("store_id")]
    public int StoreId { get; init; }

    public decimal AtkAddition => ColumnValue.Hundredths(AtkAdditionPercent);
    public decimal HpAddition => ColumnValue.Hundredths(HpAdditionPercent);
    public decimal SkillCdr => ColumnValue.Hundredths(SkillCdrPercent);

    /// <summary>The bonuses in the player's language, one to a line.</summary>
    public string Desc
    {
        // Label order here is the order of the lines. With attack 5, health 0 and cooldown 3, the
        // zero is dropped and two lines remain, attack first.
        get
        {
            (int Label, int Percent)[] bonuses =
            [
                (StringDefine.ATK, AtkAdditionPercent),
                (StringDefine.HP, HpAdditionPercent),
                (StringDefine.CDR, SkillCdrPercent),
            ];
            var lines = bonuses
                .Where(bonus => bonus.Percent > 0)
                .Select(bonus => $"{StringHelper.GetString(bonus.Label)} + {bonus.Percent}%")
                .ToList();
            // With no percent above zero, the player reads a fixed phrase instead of a blank.
            return lines.Count > 0 ? string.Join('\n', lines) : StringHelper.GetString(StringDefine.SKIN_NO_EFFECT);
        }
    }
}
