/*
 * Makes one entry of the skins tab and fills it for a given skin. SelectHeroInfo lists these
 * buttons through a RowList built on Build, and calls SetSkin for each skin of the picked hero. A
 * click is handled there too, using the SkinId stored here.
 */
namespace Varnhold.UI;

/// <summary>One skin of the picked hero, with its bonus.</summary>
internal sealed class SelectSkinButton : Widget
{
    public required Button Button { get; init; }
    public required Shape Card { get; init; }
    public required Image SkinIcon { get; init; }
    public required SceneObject LockIcon { get; init; }
    public required Label SkinText { get; init; }
    public required Label EffectText { get; init; }
    public required SceneObject SelectFrame { get; init; }

    /// <summary>
    /// Read at the moment of a click, not when the handler is wired, so it has to match the skin on
    /// show.
    /// </summary>
    public int SkinId { get; private set; }

    public static SelectSkinButton Build()
    {
        var face = Kit.Card(
                out var card,
                Theme.Raised,
                Kit.Well(Kit.Picture(out var icon).Fill(4)).Size(116),
                Kit.Column(
                        0,
                        Kit.Label(out var name, TextStyle.Strong.Sized(32)).FillWidth().Align(Anchor.Left),
                        Kit.Label(out var effect, TextStyle.Note.In(Theme.Green)).FillWidth().Align(Anchor.Left)
                    )
                    .FillWidth()
            )
            .Fill()
            .AsRow(12, new Insets(12, 0))
            .Clickable("Face", out var button);
        var (padlock, frame) = (Kit.Icon("UI/Emblem/Lock", 52).At(Anchor.BottomLeft, 84, 6), Kit.Highlight());
        Kit.Box("SkinButton", face, frame, padlock)
            .Height(144)
            .FillWidth()
            .With(
                new SelectSkinButton
                {
                    Button = button,
                    Card = card,
                    SkinIcon = icon,
                    LockIcon = padlock,
                    SkinText = name,
                    EffectText = effect,
                    SelectFrame = frame,
                },
                out var item
            );
        return item;
    }

    /// <summary>
    /// Sets each part for both outcomes, locked or owned, so that a button which showed one skin
    /// can show another with nothing left over. It also makes an owned skin clickable again, which
    /// would undo SelectHeroInfo.LockUI if called after it.
    /// </summary>
    public void SetSkin(DesignSkinData skin, bool isWorn)
    {
        SkinId = skin.Id;
        Button.SceneObject.Named(FormattableString.Invariant($"Skin{skin.Id}"));
        SkinText.Text = StringHelper.GetString(skin.NameId);
        SkinIcon.Load(skin.PicturePath);
        // One bonus above zero is enough: with attack 0, health 50 and cooldown 0 the description
        // is shown. With all three at zero the line is emptied and hidden.
        var hasBonus = skin.AtkAddition > 0 || skin.HpAddition > 0 || skin.SkillCdr > 0;
        EffectText.Text = hasBonus ? skin.Desc : "";
        EffectText.Visible = hasBonus;
        // From here on the lock, the grey picture and the card's colour all follow this value.
        // They are set only here, so when LockUI later turns the button off, an owned skin does
        // not start to look locked.
        Button.Interactable =
            ConfigManager.TestConfig.EnableAllHeroes || AccountManager.Instance.Db.Skins.Contains(skin.Id);
        // A locked skin loses its picture's colours only, so that its name and bonus can still be read.
        Button.ShowsFeedback = Button.Interactable;
        SkinIcon.IsGrey = !Button.Interactable;
        Card.Color = Button.Interactable ? Theme.Raised : Theme.PanelBottom;
        LockIcon.SetActive(!Button.Interactable);
        // The frame depends on the worn skin alone, not on whether the account owns it.
        SelectFrame.SetActive(isWorn);
    }
}
