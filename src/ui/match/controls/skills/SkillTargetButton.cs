namespace Varnhold.UI;

/// <summary>A teammate's head that uses an item on that teammate.</summary>
internal sealed class SkillTargetButton : Widget
{
    private EcsEntity? _hero;

    public required Button Button { get; init; }
    public required HeroBadge Badge { get; init; }
    public required Shape Progress { get; init; }

    /// <summary>Darkens a living teammate who cannot be chosen at the moment, keeping the colours of the head.</summary>
    public required Shape Shade { get; init; }

    public int TargetIndex { get; private set; } = HeroSlots.NoTarget;

    public void SetHero(EcsEntity hero)
    {
        (_hero, TargetIndex) = (hero, HeroSlots.Of(hero));
        Badge.Show(hero);
        Visible = true;
    }

    /// <summary>
    /// A fallen teammate is grey, as on the scoreboard, and cannot be chosen. A living one who cannot be chosen just now
    /// is only darkened, and the head that an item is being prepared for keeps its colours under the preparation.
    /// </summary>
    public void SetButtonActive(bool active)
    {
        var isDead = _hero?.Get<HeroComponent>().State == HeroState.Dead;
        if (isDead != Badge.Head.IsGrey)
            (Badge.Head.IsGrey, Badge.Head.Color) = (isDead, isDead ? new Color(0.7f, 0.7f, 0.7f) : Color.White);
        var isWaiting = !active && !isDead && !Progress.Visible;
        Shade.Visible = isWaiting;
        // The control's own look when off is grey: only the fallen keep it.
        (Button.Interactable, Button.ShowsFeedback) = (active && !isDead, !Progress.Visible && !isWaiting);
    }

    public void SetPreparationMask(float seconds)
    {
        (Progress.Visible, Progress.FillAmount) = (true, 0);
        Progress.FillTo(1, Math.Max(0, seconds));
    }

    public void ClearPreparationMask() => Progress.Visible = false;
}
