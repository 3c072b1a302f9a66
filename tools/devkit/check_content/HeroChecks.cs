/*
 * Checks heroes, their attributes for each level, their skins and the demos of their skills. Run
 * demands a few rows by number, then walks four tables and passes rows to the Check methods, which
 * look up texts, pictures, animators and models and compare rows that point at each other. Where a
 * row that is referred to cannot be had, the checks that depend on it are left out, so one missing
 * row does not set off a string of further faults.
 */
using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>Heroes, their skins, their growth in a match and the scenes that show their skills off.</summary>
internal static class HeroChecks
{
    /// <summary>
    /// Endings of the animator files that each hero must have, added to the hero's file name.
    /// </summary>
    private static readonly string[] Animators = ["Animator", "ResultAnimator", "ChoiseHeroAnimator"];

    public static void Run(Findings findings)
    {
        findings.DemandRows<DesignCharacterData>(1, 4);
        findings.DemandRows<DesignSkinData>(101);

        foreach (var (hero, at) in findings.Rows<DesignCharacterData>())
        {
            CheckLooks(hero, at);
            CheckPlay(hero, at);
        }
        foreach (var (level, at) in findings.Rows<DesignCharacterAttributeData>())
        {
            at.Row<DesignCharacterData>("char_id", level.CharacterId);
            at.Demand(level.Hp > 0, "a hero needs hit points");
        }
        foreach (var (skin, at) in findings.Rows<DesignSkinData>())
            CheckSkin(skin, at);
        foreach (var (demo, at) in findings.Rows<DesignSkillDisplayData>())
            CheckDemo(demo, at);
    }

    private static void CheckLooks(DesignCharacterData hero, Place at)
    {
        at.Text("name", hero.NameId);
        at.Text("type_string", hero.TypeStringId);
        at.Text("description", hero.DescriptionId);
        at.Picture("file_name", $"UI/Hero/Head{hero.FileName}");
        at.Effect("lobby_effect", "LobbyEffect", hero.LobbyEffect);
        foreach (var animator in Animators)
            at.Asset<AnimatorController>("file_name", $"Hero/Animator/{hero.FileName}{animator}");
        // Hero and skin point at each other, so the default skin must also name this hero as its
        // owner.
        if (at.Row<DesignSkinData>("default_skin", hero.DefaultSkin) is { } skin)
            at.Demand(skin.CharId == hero.Id, "the default skin is another hero's");
    }

    private static void CheckPlay(DesignCharacterData hero, Place at)
    {
        // Narrower than the test in Rows, which accepts any defined value of the enum.
        at.Demand(hero.Type is HeroType.Melee or HeroType.Ranged, "a hero is melee (0) or ranged (1)");
        at.Demand(hero.Skills.Count >= 2, "a hero needs two skills");
        foreach (var id in hero.Skills)
        {
            // The skill row may carry a display of 0, but not when a hero uses the skill, since
            // its demo is shown from there.
            if (at.Row<DesignSkillData>("skills", id) is { Display: 0 })
                at.Fault($"skill {id} has no demo");
        }

        var levels = DesignManager.Instance.GetTable<DesignCharacterAttributeTable>();
        // Goes up to the highest level in the whole table, so a hero that stops at level 9 is at
        // fault if another reaches 10. Level 1 is demanded even if the table is empty.
        for (var level = 1; level <= Math.Max(levels.MaxLevel, 1); level++)
            at.Demand(levels.GetData(hero.Id, level) is not null, $"the hero has no attributes for level {level}");

        Steps.CheckHero((decimal)hero.Speed, at);
    }

    private static void CheckSkin(DesignSkinData skin, Place at)
    {
        at.Text("name", skin.NameId);
        at.Picture("icon_name", $"UI/Skin/{skin.IconName}");
        at.Picture("piece_icon_name", $"UI/Skin/{skin.PeiceIconName}");
        // Zero means that the skin has no offer in the store.
        if (skin.StoreId != 0)
            at.Row<DesignStoreData>("store_id", skin.StoreId);
        // The model paths contain the hero's file name, so without the hero there is nothing to
        // look for.
        if (at.Row<DesignCharacterData>("char_id", skin.CharId) is not { } hero)
            return;
        at.Asset<Template>("lobby_model", $"Hero/{hero.FileName}/{skin.LobbyModelName}");
        at.Asset<Template>("game_model", $"Hero/{hero.FileName}/{skin.GameModelName}");
    }

    private static void CheckDemo(DesignSkillDisplayData demo, Place at)
    {
        // The first in the list is the one who casts, so the list may not be empty and the first
        // skill index must be above 0.
        at.Demand(demo.HeroList is [{ SkillIdx: > 0 }, ..], "nobody casts anything");
        // Index counts from 0 but the columns from 1, so the first role is reported under char1.
        foreach (var (index, role) in demo.HeroList.Index())
        {
            // The team is a plain number inside a role, out of reach of the enum test in Rows, and
            // is cast here to be compared.
            at.Demand((TeamType)role.Team is TeamType.Blue or TeamType.Red, $"{role.Team} is no team");
            // Skills are counted from 1: for a hero with two, 1 and 2 pass and 3 is a fault. An
            // index of 0 passes here.
            if (at.Row<DesignCharacterData>($"char{index + 1}", role.CharId) is { } hero)
                at.Demand(role.SkillIdx <= hero.Skills.Count, $"hero {hero.Id} has no skill {role.SkillIdx}");
        }
    }
}
