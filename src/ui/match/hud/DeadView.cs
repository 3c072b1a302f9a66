/*
 * Turns the veil on and off with the hero's death, and each late frame redraws the wait from the
 * hero's own remaining time. Show must supply the full length of the wait, because the ring is a
 * fraction of it.
 */
namespace Varnhold.UI;

/// <summary>What the player sees while their hero is down: a veil over the arena, and the wait.</summary>
internal sealed class DeadView : Widget
{
    /// <summary>
    /// Starts at 1 because it is a divisor, and OnLateFrame may run before the first Show.
    /// </summary>
    private int _framesInAll = 1;
    private int _secondsShown;

    public required MovingCameraUI DeadFilter { get; init; }
    public required Label DeadCountdownText { get; init; }
    public required Shape Wait { get; init; }

    public void Show(int frames)
    {
        (_framesInAll, Visible) = (frames, true);
        DeadFilter.HeroDead(true);
    }

    public void Hide()
    {
        Visible = false;
        DeadFilter.HeroDead(false);
    }

    protected override void OnLateFrame()
    {
        if (StageEntitiesHelper.GetPlayerEntity()?.Get<HeroComponent>() is not { } hero)
            return;
        // With 300 frames in all and 75 left, the ring is 0.75 full when StepProgress is 0.
        Wait.FillAmount = 1 - (hero.DeadTime - Clock.StepProgress) / _framesInAll;
        var seconds = HeroStatus.SecondsToRevive(hero);
        DeadCountdownText.Visible = seconds > 0;
        // Without this return the number would punch on every frame instead of once per change.
        if (seconds == _secondsShown)
            return;
        DeadCountdownText.SetNumber(_secondsShown = seconds);
        DeadCountdownText.SceneObject.Punch(1.4f);
    }
}
