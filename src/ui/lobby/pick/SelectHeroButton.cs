/*
 * Makes one button of the hero bar and keeps its marks in step with the pick. SelectHeroUI copies
 * it from a template made with Build, calls SetHeroIcon once for its hero, and calls Refresh
 * whenever the choices are drawn. SetHeroIcon has to come first, because Refresh looks up
 * ownership by the CharId it stores.
 */
namespace Varnhold.UI;

/// <summary>One hero of the pick's bar.</summary>
internal sealed class SelectHeroButton : Widget
{
    public required Button Button { get; init; }
    public required Image HeadIcon { get; init; }
    public required Label NameText { get; init; }
    public required SceneObject LockIcon { get; init; }
    public required SceneObject TakenIcon { get; init; }
    public required SceneObject SelectIcon { get; init; }

    public int CharId { get; private set; }

    public static SelectHeroButton Build()
    {
        var face = Kit.Card(
                Kit.Picture(out var head).Fill(new Insets(10, 4, 10, 24)),
                Kit.Label(out var name, TextStyle.Small).Size(136, 34).At(Anchor.Bottom, 0, 4)
            )
            .Fill()
            .Clickable("Face", out var button);
        var (padlock, taken, frame) = (
            Kit.Icon("UI/Emblem/Lock", 56).At(Anchor.TopRight, -8, -12),
            Kit.Tag(out _, Theme.Blue, PickStrings.Taken).AtMost(156).At(Anchor.Top, 0, -18),
            Kit.Highlight().OnShow(Motion.Scale(1.25f, 1), Theme.EaseIn, Ease.OutBack)
        );
        // The box itself is not kept in a variable: the out parameter yields the widget, which is
        // what the template needs.
        Kit.Box("HeroButton", face, frame, padlock, taken)
            .Size(148, 164)
            .With(
                new SelectHeroButton
                {
                    Button = button,
                    HeadIcon = head,
                    NameText = name,
                    LockIcon = padlock,
                    TakenIcon = taken,
                    SelectIcon = frame,
                },
                out var item
            );
        return item;
    }

    public void SetHeroIcon(DesignCharacterData hero)
    {
        CharId = hero.Id;
        // The invariant format keeps the node's name the same in every culture, for example
        // "Hero7" for id 7.
        Button.SceneObject.Named(FormattableString.Invariant($"Hero{hero.Id}"));
        HeadIcon.Load(hero.HeadPath);
        NameText.Follow(hero.NameId);
    }

    /// <param name="isTaken">A team mate has this hero.</param>
    /// <param name="isDone">The player has locked a choice in.</param>
    public void Refresh(bool isPicked, bool isTaken, bool isDone)
    {
        // Ownership is read anew on each refresh, so a hero unlocked between two picks becomes
        // available without rebuilding the bar.
        var isOwned =
            ConfigManager.TestConfig.EnableAllHeroes || AccountManager.Instance.Db.UnlockCharacters.Contains(CharId);
        LockIcon.SetActive(!isOwned);
        // The padlock wins: a hero that is both locked and taken shows only the lock.
        TakenIcon.SetActive(isTaken && isOwned);
        SelectIcon.SetActive(isPicked);
        // The player's own pick stays clickable until it is locked in, as isPicked has no part in
        // this.
        Button.Interactable = isOwned && !isTaken && !isDone;
    }
}
