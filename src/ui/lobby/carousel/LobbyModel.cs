namespace Varnhold.UI;

/// <summary>The 3D part of the lobby: the player's heroes on their dais, with the name of the one in front.</summary>
internal sealed class LobbyModel : Widget
{
    public required HeroScrollView HeroScrollView { get; init; }
    public required SceneObject NamePlate { get; init; }
    public required Label HeroName { get; init; }
    public required Label HeroTitle { get; init; }

    protected override void OnStarted()
    {
        HeroScrollView.FrontChanged += ShowName;
        GameEvents.OnPurchaseComplete.AddListener(Refresh);
        Refresh();
    }

    protected override void OnDestroyed() => GameEvents.OnPurchaseComplete.RemoveListener(Refresh);

    private void Refresh() => HeroScrollView.Refresh(AccountManager.Instance.Db.UnlockCharacters);

    private void ShowName(DesignSkinData skin)
    {
        HeroName.Follow(skin.Hero.NameId);
        HeroTitle.Follow(skin.NameId);
        NamePlate.Transform.LocalScale = new Vector3(0.7f);
        NamePlate.ScaleTo(1f, 0.25f, Ease.OutBack);
    }
}
