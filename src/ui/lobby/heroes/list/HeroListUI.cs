namespace Varnhold.UI;

/// <summary>The page of all heroes, with those that the player owns first.</summary>
internal sealed class HeroListUI : LobbyPage
{
    public required RowList<HeroItem> HeroItemList { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameEvents.OnHeroInfoUIClose.AddListener(Init);
    }

    protected override void OnEnabled() => Init();

    protected override void OnDestroyed() => GameEvents.OnHeroInfoUIClose.RemoveListener(Init);

    private void Init() => HeroItemList.Show(HeroCollection.OwnedFirst(), (item, hero) => item.SetData(hero));
}
