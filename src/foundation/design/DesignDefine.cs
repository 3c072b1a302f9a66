/*
 * Ties each table's file name to the class that holds it. DesignManager walks the keys to load
 * everything, creates each class by reflection and uses the key to build the file's path, so a
 * class listed here must implement IDesignTable and have a public parameterless constructor.
 */
namespace Varnhold.Utility.Design;

/// <summary>Which file holds which table, in load order.</summary>
public static class DesignDefine
{
    /// <summary>
    /// The ordered dictionary keeps insertion order, which is the load order. Keys are
    /// case-sensitive, as "ironBox" shows, and an entry whose file is missing stops the whole load
    /// with a ContentException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type> Names = new OrderedDictionary<string, Type>
    {
        ["ai_setting"] = typeof(DesignAISettingTable),
        ["avatar"] = typeof(DesignAvatarTable),
        ["buff"] = typeof(DesignBuffTable),
        ["character"] = typeof(DesignCharacterTable),
        ["character_attribute"] = typeof(DesignCharacterAttributeTable),
        ["dot"] = typeof(DesignDotTable),
        ["gacha"] = typeof(DesignGachaTable),
        ["game_setting"] = typeof(DesignGameSettingTable),
        ["golem"] = typeof(DesignGolemTable),
        ["item"] = typeof(DesignItemTable),
        ["ironBox"] = typeof(DesignIronBoxTable),
        ["level_char"] = typeof(DesignHeroLevelRewardTable),
        ["level_common"] = typeof(DesignHeroLevelTable),
        ["rank"] = typeof(DesignRankTable),
        ["revive_time"] = typeof(DesignReviveTimeTable),
        ["server_response"] = typeof(DesignServerResponseTable),
        ["skill"] = typeof(DesignSkillTable),
        ["skill_action"] = typeof(DesignSkillActionTable),
        ["skill_display"] = typeof(DesignSkillDisplayTable),
        ["skin"] = typeof(DesignSkinTable),
        ["social_account"] = typeof(DesignSocialAccountTable),
        ["stage"] = typeof(DesignStageTable),
        ["store"] = typeof(DesignStoreTable),
        ["string"] = typeof(DesignStringTable),
    };
}
