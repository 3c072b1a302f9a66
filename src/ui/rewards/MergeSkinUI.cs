namespace Varnhold.UI;

/// <summary>Shows off a skin that the player has just come to own.</summary>
internal sealed class MergeSkinUI : Widget
{
    public required Label Heading { get; init; }
    public required Label SkinName { get; init; }
    public required HeroStage Stage { get; init; }
    public required Button CloseButton { get; init; }

    public void Init(int skinId)
    {
        if (DesignManager.Instance.Find<DesignSkinData>(skinId) is not { } skin)
            return;
        Stage.Show(skinId);
        // A hero's first skin only ever comes with the hero.
        Heading.Text = StringHelper.GetString(
            skin.Hero.DefaultSkin == skinId ? RewardStrings.NewHero : RewardStrings.NewSkin
        );
        SkinName.Text = StringHelper.Format(StringDefine.GET_SKIN, StringHelper.GetString(skin.NameId));
    }

    protected override void OnCreated() => CloseButton.Clicked += OnCloseButtonClick;

    protected override void OnStarted()
    {
        Stage.Play("Victory");
        UISound.Play("LevelUp");
    }

    private void OnCloseButtonClick()
    {
        SceneObject.Destroy();
        GameEvents.OnUnlockSkinUIClose.Dispatch();
    }
}
