/*
 * Shows a hero's rewards level by level and scrolls to the next one. SetData fills the rows and
 * stores the target index; if the widget isn't running yet, OnEnabled does the scrolling later.
 */
namespace Varnhold.UI;

/// <summary>The rewards of a hero's levels, scrolled to the next one.</summary>
internal sealed class HeroRewardUI : Widget
{
    private readonly List<HeroRewardItem> _itemList = [];
    private int _targetIndex;

    public required Template<HeroRewardItem> TemplateItem { get; init; }
    public required ScrollView ScrollRect { get; init; }

    /// <summary>From the top of one row to the top of the next.</summary>
    public required float RowPitch { get; init; }

    public void SetData(int charId, int curLevel)
    {
        var rewards = DesignManager.Instance.GetTable<DesignHeroLevelRewardTable>();
        var maxLevel = DesignManager.Instance.GetTable<DesignHeroLevelTable>().MaxLevel;
        // The top level is never left, so a maximum of 30 gives rows for 1 to 29. Rows are kept
        // between calls and added when the list is too short.
        for (var level = 1; level < maxLevel; level++)
        {
            if (_itemList.Count < level)
                _itemList.Add(TemplateItem.Copy(ScrollRect.Content.SceneObject));
            var reward = rewards.GetRewardData(charId, level);
            _itemList[level - 1].Visible = reward is not null;
            if (reward is null)
                Log.Error(FormattableString.Invariant($"Reward data missing. CharId: {charId} Level: {level}"));
            else
                _itemList[level - 1].SetData(reward, curLevel);
        }
        // At level 7 the next reward is at index 6. At the top level nothing is next, so the list
        // goes to its start.
        _targetIndex = curLevel < maxLevel ? curLevel - 1 : 0;
        if (IsRunning)
            FocusItem(_targetIndex);
    }

    protected override void OnEnabled() => FocusItem(_targetIndex);

    private void FocusItem(int index)
    {
        // Rows may have just been added or hidden, and the sizes read below must take that in.
        Rect.UpdateLayout();
        var range = ScrollRect.Content.Size.Y - ScrollRect.Rect.Size.Y;
        // Progress is a share of the scrollable distance: index 5 at a pitch of 130 over a range
        // of 1300 gives 0.5. When the rows fit, the range isn't positive and the division is
        // skipped.
        if (range > 0)
            ScrollRect.Progress = index * RowPitch / range;
    }
}
