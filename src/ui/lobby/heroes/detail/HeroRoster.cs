namespace Varnhold.UI;

/// <summary>The list at the detail panel's edge, which switches from hero to hero.</summary>
internal sealed class HeroRoster : Widget
{
    /// <summary>The id of the hero that was clicked.</summary>
    public event Action<int>? Chosen;

    public required RowList<HeroButton> HeroButtonList { get; init; }
    public required ScrollView ScrollRect { get; init; }

    public void InitScrollView() =>
        HeroButtonList.Show(
            HeroCollection.OwnedFirst(),
            (head, hero) => head.SetData(hero),
            wire: head => head.Button.Clicked += () => Chosen?.Invoke(head.CharId)
        );

    public void UpdateSelectFrame(int charId, bool updateScrollRectPos)
    {
        foreach (var (index, head) in HeroButtonList.Rows.Index())
        {
            head.SelectFrame.SetActive(head.CharId == charId);
            if (updateScrollRectPos && head.CharId == charId)
                ScrollRect.Progress = (float)index / Math.Max(1, HeroButtonList.Rows.Count - 1);
        }
    }
}
