/*
 * Shows one hero as a clickable head. SetData reads ownership once, for the tile's colour and the
 * padlock, so it must run again after a purchase; the roster uses CharId to report clicks and
 * place the frame.
 */
namespace Varnhold.UI;

/// <summary>One head in the detail panel's list of heroes.</summary>
internal sealed class HeroButton : Widget
{
    public int CharId { get; private set; }
    public required Image Icon { get; init; }
    public required Shape Tile { get; init; }
    public required Button Button { get; init; }
    public required SceneObject LockImage { get; init; }
    public required SceneObject SelectFrame { get; init; }

    public void SetData(DesignCharacterData hero)
    {
        CharId = hero.Id;
        SceneObject.Named($"Head{hero.FileName}");
        Icon.Load(hero.HeadPath);
        Tile.Color = hero.IsOwned ? hero.Color : Theme.BasaltSide;
        LockImage.SetActive(!hero.IsOwned);
    }
}
