/*
 * Lists what one chest can give. SetData rebuilds the rows from the design tables on each call,
 * and the close button only hides the widget, so the old rows stay until the next SetData.
 */
namespace Varnhold.UI;

/// <summary>Everything that a chest may hold and how likely it is to, the rarest first.</summary>
internal sealed class ChestDetailUI : Widget
{
    public required Button CloseButton { get; init; }
    public required Image ChestIcon { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required Template<ChestDetailItem> ItemTemplate { get; init; }

    public void SetData(int gachaId)
    {
        var list = ScrollRect.Content.SceneObject;
        // Clearing comes before the lookup, so an unknown id leaves an empty list rather than the
        // previous chest's rates.
        list.DestroyChildren();
        var boxes = DesignManager.Instance.GetTable<DesignGachaTable>();
        if (boxes.Find(gachaId) is not { } box)
            return;
        ChestIcon.Load(AssetPathDefine.UI + box.Icon);
        var odds = boxes.GetItemProbList(gachaId, normalize: false);
        // Ascending probability puts the rarest first; type and parameter settle ties, so equal
        // odds keep the same order each time.
        foreach (var entry in odds.OrderBy(entry => (entry.Prob, entry.Type, entry.Param)))
            ItemTemplate.Copy(list).SetData(entry);
        ScrollRect.VerticalPosition = 1;
    }

    protected override void OnCreated() => CloseButton.Clicked += () => Visible = false;
}
