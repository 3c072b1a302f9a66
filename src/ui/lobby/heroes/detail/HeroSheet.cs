/*
 * Writes a hero's texts, figures and level progress into labels made elsewhere. Show overwrites
 * every one of them, so nothing of the previous hero remains.
 */
namespace Varnhold.UI;

/// <summary>A hero in words and numbers, and how far the player has levelled it.</summary>
internal sealed class HeroSheet
{
    public required Label HeroNameText { get; init; }
    public required Label HeroTypeText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label AtkText { get; init; }
    public required Label HpText { get; init; }
    public required Label SpeedText { get; init; }
    public required Label LevelText { get; init; }
    public required Label ExpText { get; init; }
    public required Shape ExpBar { get; init; }

    public void Show(DesignCharacterData hero, CharacterDatas.SingleCharacterData progress)
    {
        var design = DesignManager.Instance;
        // Attack and health are those of level 1, whatever level the player has reached, and read
        // 0 if the table has no entry.
        var attributes = design.GetTable<DesignCharacterAttributeTable>().GetData(hero.Id, characterLevel: 1);
        HeroNameText.Text = StringHelper.GetString(hero.NameId);
        HeroTypeText.Text = StringHelper.GetString(hero.TypeStringId);
        DescriptionText.Text = StringHelper.GetString(hero.DescriptionId);
        AtkText.SetNumber(attributes?.Atk ?? 0);
        HpText.SetNumber(attributes?.Hp ?? 0);
        SpeedText.Text = hero.Speed.ToString(CultureInfo.InvariantCulture);

        // A requirement of 0 marks the highest level. The text then shows dashes and the bar is
        // empty, which also avoids dividing by zero. Otherwise 30 of 120 points fill 0.25 of the
        // bar.
        var required = design.GetTable<DesignHeroLevelTable>().GetRequireExp(progress.Level);
        var isAtCap = required == 0;
        LevelText.Text = HeroCollection.LevelText(progress.Level);
        if (isAtCap)
            Kit.ShowValue(ExpText, "--- / ---");
        else
            Kit.ShowValue(ExpText, progress.Exp, required);
        ExpBar.FillAmount = isAtCap ? 0 : (float)progress.Exp / required;
    }
}
