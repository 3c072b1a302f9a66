/*
 * Each row carries its text once per language, and StringHelper finds the row by id and lets In
 * pick the column.
 */
namespace Varnhold.Utility.Design;

/// <summary>One text in all six languages.</summary>
public sealed class DesignStringData : DesignDataBase
{
    [Column("zh_tw")]
    public string ZH_TW { get; init; } = "";

    [Column("zh_cn")]
    public string ZH_CN { get; init; } = "";

    [Column("en_us")]
    public string EN_US { get; init; } = "";

    [Column("ja_jp")]
    public string JA_JP { get; init; } = "";

    [Column("es_es")]
    public string ES_ES { get; init; } = "";

    [Column("pt_pt")]
    public string PT_PT { get; init; } = "";

    /// <summary>
    /// A value outside the six gives an empty text without a log entry, whereas StringHelper logs a
    /// row that is missing altogether.
    /// </summary>
    public string In(LanguageType language) =>
        language switch
        {
            LanguageType.TraditionalChinese => ZH_TW,
            LanguageType.SimplifiedChinese => ZH_CN,
            LanguageType.English => EN_US,
            LanguageType.Japanese => JA_JP,
            LanguageType.Spanish => ES_ES,
            LanguageType.Portuguese => PT_PT,
            _ => "",
        };
}

public sealed class DesignStringTable : DesignTableBase<DesignStringData>;
