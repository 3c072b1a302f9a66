/*
 * Fills one hero row with the texts and portrait of a design entry and the given level; SetData
 * overwrites all four widgets, so a row can take another hero later.
 */
namespace Varnhold.UI;

/// <summary>One hero on another player's card.</summary>
internal sealed class SocialHeroItem : Widget
{
    public required Label HeroNameText { get; init; }
    public required Label LevelText { get; init; }
    public required Label TypeText { get; init; }
    public required Image HeroImage { get; init; }

    public void SetData(DesignCharacterData hero, int level)
    {
        HeroNameText.Text = StringHelper.GetString(hero.NameId);
        TypeText.Text = StringHelper.GetString(hero.TypeStringId);
        LevelText.Text = HeroCollection.LevelText(level);
        HeroImage.Load(hero.HeadPath);
    }
}
