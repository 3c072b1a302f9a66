namespace Varnhold.EcsComponent;

/// <summary>What the design tables say about a hero.</summary>
internal static class HeroDesign
{
    private static readonly int[] ItemSkills = [1500, 1501, 1502];

    public static int MaxLevel => DesignManager.Instance.GetTable<DesignCharacterAttributeTable>().MaxLevel;

    public static DesignCharacterData Character(int charId) => DesignManager.Instance.Row<DesignCharacterData>(charId);

    /// <summary>The chosen skin, or the first hero's own: one player's odd choice must not stop the other five.</summary>
    public static DesignSkinData SkinOrDefault(int skinId)
    {
        var design = DesignManager.Instance;
        return design.Find<DesignSkinData>(skinId)
            ?? design.Row<DesignSkinData>(design.GetTable<DesignCharacterTable>().IterateData()[0].DefaultSkin);
    }

    /// <summary>The six slots: the hero's own two skills, the chosen special skill and the three items.</summary>
    public static int[] MatchSkills(int charId, int specialSkill)
    {
        if (DesignManager.Instance.Find<DesignSkillData>(specialSkill) is null)
            specialSkill = GameSetting.DefaultSpecialSkill;
        var own = Character(charId).Skills;
        return [own[0], own[1], specialSkill, .. ItemSkills];
    }

    /// <summary>The numbers of a hero at a level, with its skin's bonuses, worked out in exact decimals.</summary>
    public static (int Hp, int Atk, Fixed64 CooldownReduction) Attributes(int charId, int level, int skinId)
    {
        var skin = DesignManager.Instance.Row<DesignSkinData>(skinId);
        var row =
            DesignManager.Instance.GetTable<DesignCharacterAttributeTable>().GetData(charId, level)
            ?? throw new KeyNotFoundException($"Hero {charId} has no attributes for level {level}.");
        return (
            (int)(row.Hp * (1 + skin.HpAddition)),
            (int)(row.Atk * (1 + skin.AtkAddition)),
            (Fixed64)(row.CooldownReduction + skin.SkillCdr)
        );
    }
}
