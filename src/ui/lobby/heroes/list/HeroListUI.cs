namespace Varnhold.UI;

/// <summary>The page of all heroes, with those that the player owns first.</summary>
internal sealed class HeroListUI : Widget
{
    private readonly List<HeroItem> _heroItemList = [];

    public required Button CloseButton { get; init; }
    public required Template<HeroItem> HeroItemTemplate { get; init; }
    public required SceneObject Items { get; init; }

    protected override void OnCreated()
    {
        CloseButton.Clicked += () =>
        {
            Visible = false;
            GameEvents.OnFullScreenUIClose.Dispatch();
        };
        GameEvents.OnHeroInfoUIClose.AddListener(Init);
    }

    protected override void OnEnabled() => Init();

    protected override void OnDestroyed() => GameEvents.OnHeroInfoUIClose.RemoveListener(Init);

    private void Init()
    {
        foreach (var (index, hero) in HeroCollection.OwnedFirst().Index())
        {
            if (index == _heroItemList.Count)
                _heroItemList.Add(HeroItemTemplate.Copy(Items));
            _heroItemList[index].SetData(hero);
        }
    }
}
