using Varnhold.Skill;

namespace Varnhold.UI;

/// <summary>What a skill button shows: its picture, its cooldown, its aim and its reactions.</summary>
internal sealed class SkillFace : Widget
{
    private const float CoverAlpha = 0.4f;
    private const float CoolingIconAlpha = 0.3f;
    private const float PressedScale = 0.9f;

    private float _cooldownLength = 1;
    private int _tenthsShown;

    public required Image Icon { get; init; }
    public required Shape Cover { get; init; }
    public required Shape Sweep { get; init; }
    public required Label Text { get; init; }
    public required SceneObject AimMark { get; init; }

    /// <summary>Runs down while a skill that is only lent for a time can be cast.</summary>
    public required Shape TimeLeft { get; init; }
    public required SceneObject ReadyFlash { get; init; }
    public required TweenAnimation Refusal { get; init; }

    public void SetIcon(DesignSkillData skill) => Icon.Load(HeroAssets.SkillPath(skill));

    public void BeginCooldown(float seconds) => _cooldownLength = seconds;

    public void EndCooldown()
    {
        ReadyFlash.Replay();
        Icon.SceneObject.Punch(1.3f);
    }

    /// <summary>Reads the times from the simulation, so that they stay true through a stall or a catch-up.</summary>
    public void Show(SkillButton button, SkillCaster skill)
    {
        var frames = (float)skill.RemainedCooldownTime + 1 - Clock.StepProgress;
        var seconds = button.IsCooldown ? Math.Clamp(frames / GameSetting.FrameRate, 0, _cooldownLength) : 0;
        Sweep.FillAmount = seconds / _cooldownLength;
        (Icon.IsGrey, Icon.Alpha) = (button.IsCooldown, button.IsCooldown ? CoolingIconAlpha : 1);
        SetCooldownText(seconds);

        var isLent = skill.HasAvailableTime && !button.IsCooldown;
        TimeLeft.FillAmount = isLent ? 1 - (float)skill.AvailableTime / (float)skill.Data.AvailableTime : 0;

        // Every attack bars the other skills for a moment; easing keeps the bar from flickering.
        var isBarred = !button.IsActive || button.IsAwaitingAnswer && !button.IsCooldown;
        Cover.Alpha = HudMotion.Approach(Cover.Alpha, isBarred ? CoverAlpha : 0, 2.5f);
        Cover.Visible = Cover.Alpha > 0;
        var scale = HudMotion.Approach(Transform.LocalScale.X, button.Held is null ? 1 : PressedScale, 2.5f);
        Transform.LocalScale = new Vector3(scale);
    }

    private void SetCooldownText(float seconds)
    {
        var tenths = (int)MathF.Ceiling(seconds * 10);
        if (tenths == _tenthsShown)
            return;
        _tenthsShown = tenths;
        Text.Text = tenths > 0 ? FormattableString.Invariant($"{tenths / 10f:F1}") : "";
    }
}
