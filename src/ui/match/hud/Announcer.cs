namespace Varnhold.UI;

/// <summary>The large words of a match: its goal, the countdown, the start, a knockout and the finish.</summary>
internal sealed class Announcer : Widget
{
    private const int CountFrom = 3;

    private bool _isCounting;
    private int _counted;

    public required SceneObject Briefing { get; init; }
    public required Label TeamText { get; init; }
    public required Label GoalText { get; init; }
    public required Label ReadyCountdown { get; init; }
    public required SceneObject GoObj { get; init; }
    public required SceneObject Knockout { get; init; }
    public required SceneObject FinishText { get; init; }

    /// <summary>Tells the player their side and the goal, unless they have come back to a running match.</summary>
    public void Brief(StageDataComponent stage, TeamType team)
    {
        TeamText.Text = StringHelper.GetString(team == TeamType.Blue ? HudStrings.YouAreBlue : HudStrings.YouAreRed);
        TeamText.Color = HeroBadge.TeamColor(team);
        GoalText.Text = StringHelper.Format(HudStrings.Goal, ConfigManager.GameConfig.WinScore);
        Briefing.SetActive(!stage.HasPlayBegun);
    }

    public void PlayReadyCountdown() => _isCounting = true;

    /// <summary>Counts by the match's own clock, so that a stall cannot part the count from the start.</summary>
    public void Refresh(StageDataComponent stage)
    {
        if (stage.HasPlayBegun)
        {
            Briefing.SetActive(false);
            return;
        }
        var frames = stage.Time - ConfigManager.GameConfig.TimeLimit * GameSetting.FrameRate;
        var seconds = (frames + GameSetting.FrameRate - 1) / GameSetting.FrameRate;
        if (!_isCounting || seconds > CountFrom || seconds == _counted)
            return;
        ReadyCountdown.SetNumber(_counted = seconds);
        ReadyCountdown.SceneObject.Replay();
        UISound.Play("Countdown");
    }

    public void PlayGO()
    {
        ReadyCountdown.Visible = false;
        GoObj.Replay();
        UISound.Play("Go");
    }

    public void SetFinishText(bool isShown)
    {
        Briefing.SetActive(false);
        Knockout.SetActive(false);
        FinishText.SetActive(isShown);
    }
}
