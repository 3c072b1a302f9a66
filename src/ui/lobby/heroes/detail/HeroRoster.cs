namespace Varnhold.UI;

/// <summary>The list at the detail panel's edge, which switches from hero to hero.</summary>
internal sealed class HeroRoster : Widget
{
    private readonly List<HeroButton> _heroButtonList = [];

    /// <summary>The id of the hero that was clicked.</summary>
    public event Action<int>? Chosen;

    public required Template<HeroButton> HeroButtonTemplate { get; init; }
    public required ScrollView ScrollRect { get; init; }

    public void InitScrollView()
    {
        foreach (var (index, hero) in HeroCollection.OwnedFirst().Index())
        {
            if (index == _heroButtonList.Count)
                AddButton();
            _heroButtonList[index].SetData(hero);
        }
    }

    public void UpdateSelectFrame(int charId, bool updateScrollRectPos)
    {
        foreach (var button in _heroButtonList)
            button.SelectFrame.SetActive(button.CharId == charId);
        float index = _heroButtonList.FindIndex(button => button.CharId == charId);
        if (updateScrollRectPos)
            ScrollRect.Progress = index / Math.Max(1, _heroButtonList.Count - 1);
    }

    private void AddButton()
    {
        var head = HeroButtonTemplate.Copy(ScrollRect.Content.SceneObject);
        head.Button.Clicked += () => Chosen?.Invoke(head.CharId);
        _heroButtonList.Add(head);
    }
}
