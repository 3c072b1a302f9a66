namespace Varnhold.UI;

/// <summary>The time played, over a bar of the time that is left. It grows more urgent towards the end.</summary>
internal sealed class MatchClock : Widget
{
    private const int LastMinute = 60;
    private const int AlertSeconds = 30;
    private const int CountedSeconds = 10;

    private int _remaining = int.MaxValue;

    public required Label TimeText { get; init; }
    public required Shape TimeBar { get; init; }
    public required TweenAnimation TimeAlertTween { get; init; }

    public bool IsLastMinute => _remaining <= LastMinute;

    public void Show(StageDataComponent stage)
    {
        var limit = ConfigManager.GameConfig.TimeLimit;
        var remaining = Math.Clamp(stage.Time / GameSetting.FrameRate, 0, limit);
        if (remaining == _remaining)
            return;
        _remaining = remaining;
        TimeText.Text = stage.GetTimeString();
        TimeBar.FillAmount = (float)remaining / limit;
        if (IsLastMinute)
            TimeText.Color = TimeBar.Color = Theme.Red;

        // One beat for each second, so that the clock comes to rest when the match does.
        if (remaining <= AlertSeconds)
            TimeAlertTween.Restart();
        if (remaining < CountedSeconds)
            UISound.Play("Countdown");
    }
}
