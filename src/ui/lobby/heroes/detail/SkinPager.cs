/*
 * Pages through the skins of one hero and offers the fitting way to get a locked one. SetSkin is
 * the centre: it stores the id, works out the skin's position among its hero's skins and refreshes
 * the controls and the model from that. The arrows lead back to it through TurnTo, while a
 * purchase only sends an event, and HeroInfoUI calls SetSkin again after the response.
 */
namespace Varnhold.UI;

/// <summary>A hero's skins, one to a page, each as a model with its bonuses and the ways to get it.</summary>
internal sealed class SkinPager : Widget
{
    private int _curSkinIndex;

    public required HeroStage Stage { get; init; }
    public required Shape Glow { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Button BuySkinButton { get; init; }
    public required Button BuyHeroButton { get; init; }
    public required Label SkinNameText { get; init; }
    public required Label SkinEffectText { get; init; }
    public required Label SkinPieceText { get; init; }
    public required Shape SkinPieceBar { get; init; }
    public required SceneObject SkinPieceUI { get; init; }
    public required SceneObject LockImage { get; init; }
    public int CurSkinId { get; private set; }

    private DesignSkinData Skin => DesignManager.Instance.Row<DesignSkinData>(CurSkinId);

    public void SetSkin(int skinId)
    {
        // Must come first, because Skin looks up its row by this id.
        CurSkinId = skinId;
        var (db, skin, skins) = (AccountManager.Instance.Db, Skin, Skin.Hero.Skins);
        // Counts the skins ahead of this one, which is its index: the third of three gives 2, so
        // the left arrow shows and the right one doesn't.
        _curSkinIndex = skins.TakeWhile(other => other != skin).Count();
        UpdateLeftRightButton(skins.Count);
        SkinNameText.Text = StringHelper.GetString(skin.NameId);
        SkinEffectText.Text = skin.Desc;
        // Only the hue follows the hero; the glow keeps the opacity it has.
        Glow.Color = skin.Hero.Color.WithAlpha(Glow.Color.A);

        // A hero is bought by buying its first skin.
        var isLocked = !db.Skins.Contains(skinId);
        LockImage.SetActive(isLocked);
        BuyHeroButton.Visible = isLocked && _curSkinIndex == 0;
        BuySkinButton.Visible = isLocked && _curSkinIndex > 0;

        // A skin without an entry counts as 0 pieces.
        var pieces = db.SkinsPiece.GetValueOrDefault(skinId);
        SkinPieceUI.SetActive(isLocked && skin.ExchangeNum > 0);
        Kit.ShowValue(SkinPieceText, pieces, skin.ExchangeNum);
        // The divisor is at least 1, so a skin that needs no pieces doesn't divide by zero; 5 of
        // 20 gives 0.25.
        SkinPieceBar.FillAmount = (float)pieces / Math.Max(1, skin.ExchangeNum);

        Stage.Show(skinId);
        Stage.Play("Prepare");
    }

    /// <summary>The model gives way while a popup with heroes of its own is up.</summary>
    public void HideModel() => Stage.Visible = false;

    public void ShowModel()
    {
        Stage.Visible = true;
        Stage.Play("Prepare");
    }

    protected override void OnCreated()
    {
        LeftButton.Clicked += OnLeftClick;
        RightButton.Clicked += OnRightClick;
        BuyHeroButton.Clicked += OnBuyClick;
        BuySkinButton.Clicked += OnBuyClick;
    }

    /// <summary>
    /// An index before the first or past the last skin finds nothing, and the page stays as it is.
    /// </summary>
    private void TurnTo(int index)
    {
        if (Skin.Hero.Skins.ElementAtOrDefault(index) is { } skin)
            SetSkin(skin.Id);
    }

    /// <summary>
    /// Nothing happens if the skin has no store entry. A later skin of a hero not yet owned brings
    /// up a message instead of the purchase, while the first skin goes through, as it is what
    /// unlocks the hero.
    /// </summary>
    private void OnBuyClick()
    {
        if (DesignManager.Instance.Find<DesignStoreData>(Skin.StoreId) is null)
            return;
        if (!Skin.Hero.IsOwned && _curSkinIndex > 0)
            GlobalScene.GetInstance().ShowOkMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.BUY_HERO_FIRST);
        else
            GameEvents.OnStoreBuyClick.Dispatch(Skin.StoreId, true);
    }

    private void OnLeftClick() => TurnTo(_curSkinIndex - 1);

    private void OnRightClick() => TurnTo(_curSkinIndex + 1);

    private void UpdateLeftRightButton(int skinCount)
    {
        LeftButton.Visible = _curSkinIndex > 0;
        RightButton.Visible = _curSkinIndex < skinCount - 1;
    }
}
