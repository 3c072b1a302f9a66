namespace Varnhold.UI;

/// <summary>Shows off a skin that the player has just come to own.</summary>
internal sealed class MergeSkinUI : Widget
{
    public required Label SkinName { get; init; }
    public required HeroStage Stage { get; init; }
    public required Button CloseButton { get; init; }

    public void Init(int skinId)
    {
        if (DesignManager.Instance.Find<DesignSkinData>(skinId) is not { } skin)
            return;
        Stage.Show(skinId);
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
