namespace Varnhold.UI;

/// <summary>A hero's head that uses an item on that hero.</summary>
internal sealed class SkillTargetButton : Widget
{
    public required Button Button { get; init; }
    public required HeroBadge Badge { get; init; }
    public required Shape Progress { get; init; }

    public int TargetIndex { get; private set; } = HeroSlots.NoTarget;

    public void SetHero(EcsEntity hero, int targetIndex)
    {
        TargetIndex = targetIndex;
        Badge.Show(hero);
        Visible = true;
    }

    /// <summary>The head that an item is being prepared for keeps its colours.</summary>
    public void SetButtonActive(bool active) =>
        (Button.Interactable, Button.ShowsFeedback) = (active, !Progress.Visible);

    public void SetPreparationMask(float seconds)
    {
        (Progress.Visible, Progress.FillAmount) = (true, 0);
        Progress.FillTo(1, Math.Max(0, seconds));
    }

    public void ClearPreparationMask() => Progress.Visible = false;
}
