/*
 * Keeps which palette button is picked and translates it into a tile type. A click moves the mark,
 * stores the button's index and only then runs the callback, which can therefore read the new
 * choice; CancelSelect clears the choice without a callback. The buttons in ItemList have to
 * follow the order of ItemType, starting at Eraser.
 */
namespace Varnhold.MapEditor;

/// <summary>The palette: the eraser, then every kind of tile.</summary>
internal sealed class TileScrollView : Component
{
    private int _currentIndex = -1;

    /// <summary>From <see cref="Team1Player"/> on, each is its <see cref="TileType"/> plus one.</summary>
    public enum ItemType
    {
        None,
        Eraser,
        Team1Player,
        Team2Player,
        Wall1x1,
        Wall2x2,
        Wall3x3,
        Wall5x5,
        Wall10x10,
        Wall20x20,
        WoodenBox,
        Golem,
        Dune1x1,
        Dune2x2,
        Dune3x3,
        Dune5x5,
        Dune10x10,
        IronBox,
    }

    public required IReadOnlyList<Button> ItemList { get; init; }
    public required SceneObject SelectMark { get; init; }
    public Action? SelectCallback { get; set; }

    /// <summary>
    /// Index -1 gives None and 0 gives Eraser; index 3 gives Wall1x1, whose value 4 TileOf lowers
    /// to tile type 3.
    /// </summary>
    public ItemType CurrentItemType => (ItemType)(_currentIndex + 1);

    public TileType CurrentTileType => TileOf(CurrentItemType);

    public static TileType TileOf(ItemType item) => item > ItemType.Eraser ? (TileType)(item - 1) : TileType.None;

    public void CancelSelect()
    {
        SelectMark.SetActive(false);
        _currentIndex = -1;
    }

    public void OnItemClick(int index)
    {
        SelectMark.SetParent(ItemList[index].SceneObject);
        SelectMark.SiblingIndex = 0;
        SelectMark.SetActive(true);
        _currentIndex = index;
        SelectCallback?.Invoke();
    }

    protected override void OnCreated()
    {
        foreach (var (index, button) in ItemList.Index())
            button.Clicked += () => OnItemClick(index);
        CancelSelect();
    }
}
