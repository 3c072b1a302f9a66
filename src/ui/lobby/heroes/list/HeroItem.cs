/*
 * Fills one collection card from a hero's design data and the player's account, and asks for the
 * hero's sheet on a click.
 */
namespace Varnhold.UI;

/// <summary>One hero's card in the collection.</summary>
internal sealed class HeroItem : Widget
{
    public required Label NameText { get; init; }
    public required Label LevelText { get; init; }
    public required Label TypeText { get; init; }
    public required Label SkinNumText { get; init; }
    public required Image Icon { get; init; }
    public required Shape Tile { get; init; }
    public required Button DetailButton { get; init; }
    public required SceneObject LockImage { get; init; }

    public void SetData(DesignCharacterData hero)
    {
        var db = AccountManager.Instance.Db;
        SceneObject.Named(hero.FileName);
        NameText.Text = StringHelper.GetString(hero.NameId);
        TypeText.Text = StringHelper.GetString(hero.TypeStringId);
        LevelText.Text = hero.IsOwned ? HeroCollection.LevelText(db.GetCharData(hero.Id).Level) : "";
        SkinNumText.SetNumber(db.SkinsByCharId(hero.Id).Count);
        Icon.Load(hero.HeadPath);
        Tile.Color = hero.IsOwned ? hero.Color : Theme.BasaltSide;
        LockImage.SetActive(!hero.IsOwned);

        // SetData may fill the same card again. Without this, one click would dispatch once for
        // each earlier fill.
        DetailButton.RemoveListeners();
        // The event takes a skin's id, not the hero's. With null or empty Skins the pattern fails
        // and no listener is added.
        if (hero.Skins is [var first, ..])
            DetailButton.Clicked += () => GameEvents.OpenHeroInfoUI.Dispatch(first.Id);
    }
}
