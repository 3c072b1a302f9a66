/*
 * Checks the tables behind the shop, prizes, ranks, level rewards, avatars and server messages.
 * Run demands the rows that the code needs by number, then goes through the tables row by row,
 * looking up their texts and pictures. Rank rewards, box contents and most level rewards meet in
 * CheckPrize, which turns a kind of prize into the table that its number must be found in. It
 * reads the tables through DesignManager.Instance, which must be loaded before.
 */
using Varnhold.GameDefine;
using Varnhold.Utility.Design;
using static Varnhold.Utility.Design.DesignGachaTable;

namespace Varnhold.Devkit;

/// <summary>What players buy, win and are told between matches.</summary>
internal static class EconomyChecks
{
    public static void Run(Findings findings)
    {
        findings.DemandRows<DesignGameSettingData>(1);
        findings.DemandRows<DesignAvatarData>(1);
        findings.DemandRows<DesignStoreData>(3001, 3002, 3003);
        // Each currency is also an item under the same number; members of zero or below are not
        // looked up.
        findings.DemandRows<DesignItemData>(Enum.GetValues<CurrencyId>().Cast<int>().Where(id => id > 0));

        CheckLevels(findings);
        CheckRanks(findings);
        CheckBoxes(findings);
        foreach (var (offer, at) in findings.Rows<DesignStoreData>())
            CheckOffer(offer, at);
        foreach (var (item, at) in findings.Rows<DesignItemData>())
        {
            at.Text("name", item.NameId);
            at.Picture("icon", $"UI/{item.Icon}");
        }
        foreach (var (avatar, at) in findings.Rows<DesignAvatarData>())
        {
            at.Text("name", avatar.NameStringID);
            at.Text("description", avatar.DescriptionStringID);
            at.Picture("icon", $"UI/Hero/{avatar.Icon}");
        }
        foreach (var (response, at) in findings.Rows<DesignServerResponseData>())
        {
            // A response with neither number shows no text. If only one of them is zero, both are
            // still checked.
            if (response is { TitleId: 0, MessageId: 0 })
                continue;
            at.Text("title_id", response.TitleId);
            at.Text("message_id", response.MessageId);
        }
    }

    /// <summary>
    /// Checks the two level tables as a whole, then each reward row.
    /// </summary>
    private static void CheckLevels(Findings findings)
    {
        var design = DesignManager.Instance;
        // A MaxLevel of int.MaxValue is the mark that the table names no last level.
        findings
            .At(Findings.TableFile("level_common"))
            .Demand(design.GetTable<DesignHeroLevelTable>().MaxLevel < int.MaxValue, "no level is the last");
        findings
            .At(Findings.TableFile("level_char"))
            .Demand(
                design
                    .GetTable<DesignHeroLevelRewardTable>()
                    .GetSpecialSkillList()
                    .Exists(reward => reward is { RewardId: GameSetting.DefaultSpecialSkill, Level: < 1 }),
                $"skill {GameSetting.DefaultSpecialSkill} must be a reward below level 1"
            );

        // A reward may be limited to certain heroes, and each of those must exist.
        foreach (var (reward, at) in findings.Rows<DesignHeroLevelRewardData>())
        {
            foreach (var hero in reward.CharList)
                at.Row<DesignCharacterData>("chars", hero);
            // Skill is handled apart because CheckPrize has no kind for it; the other reward types
            // share its numbers, so the cast is enough.
            if (reward.RewardType == LevelRewardType.Skill)
                at.Row<DesignSkillData>("get_id", reward.RewardId);
            else
                CheckPrize((int)reward.RewardType, "get_id", reward.RewardId, at);
        }
    }

    private static void CheckRanks(Findings findings)
    {
        // Ranks must be numbered from 1 without a gap: three rows numbered 1, 2 and 4 give a fault
        // for the missing row 3. An empty table still demands row 1.
        findings.DemandRows<DesignRankData>(Enumerable.Range(1, Math.Max(Findings.RowsOf<DesignRankData>().Count, 1)));
        foreach (var (rank, at) in findings.Rows<DesignRankData>())
        {
            at.Text("rank_name", rank.RankNameId);
            at.Picture("rank_icon", $"UI/Rank/{rank.RankIcon}");
            // Scores must rise strictly, so equal neighbours are a fault. The first rank has no
            // row below it and is not compared.
            if (DesignManager.Instance.Find<DesignRankData>(rank.Id - 1) is { } below)
                at.Demand(rank.Score > below.Score, "its score must be above that of the rank before it");
            // Kinds and numbers are paired by position, and Zip stops at the end of the shorter
            // list.
            foreach (var (type, id) in rank.TypeList.Zip(rank.ParamList))
                CheckPrize(type, "reward_param", id, at);
        }
    }

    private static void CheckBoxes(Findings findings)
    {
        foreach (var (box, at) in findings.Rows<DesignGachaData>())
        {
            // Items are drawn by weight, so a total of zero would leave nothing to draw.
            at.Demand(box.TotalWeight > 0, "nothing in the box has any weight");
            foreach (var item in box.Items)
                CheckPrize(item.Type, "items", item.Param, at);
            // A box without an icon is allowed. One with an icon needs two pictures, so "Box"
            // would need UI/Box_close and UI/Box_open.
            if (box.Icon.Length == 0)
                continue;
            at.Picture("icon", $"UI/{box.Icon}_close");
            at.Picture("icon", $"UI/{box.Icon}_open");
        }
    }

    /// <summary>
    /// What the parameter means depends on the offer's type: a hero, a skin or a box. For other
    /// types it is not checked.
    /// </summary>
    private static void CheckOffer(DesignStoreData offer, Place at)
    {
        at.Text("name", offer.NameStringID);
        at.Text("info", offer.InfoStringID);
        at.Picture("icon", $"UI/{offer.Icon}");
        if (offer.Type == StoreItemType.Hero)
            at.Row<DesignCharacterData>("param", offer.Parameter);
        else if (offer.Type == StoreItemType.Skin)
            at.Row<DesignSkinData>("param", offer.Parameter);
        else if (offer.Type == StoreItemType.Chest)
            at.Row<DesignGachaData>("param", offer.Parameter);
    }

    /// <summary>Boxes, ranks and levels number their kinds of prize alike.</summary>
    private static void CheckPrize(int type, string column, int id, Place at)
    {
        // A box may hold another box, so the number is looked up in the box table itself. A kind
        // that fits no branch must be the one for nothing, or it is reported.
        if (type == GACHA_ITEM_TYPE_BOX)
            at.Row<DesignGachaData>(column, id);
        else if (type is GACHA_ITEM_TYPE_SKIN or GACHA_ITEM_TYPE_SKIN_PIECE)
            at.Row<DesignSkinData>(column, id);
        else if (type == GACHA_ITEM_TYPE_CURRENCY)
            at.Row<DesignItemData>(column, id);
        else
            at.Demand(type == GACHA_ITEM_TYPE_NOTHING, $"{type} is no kind of prize");
    }
}
