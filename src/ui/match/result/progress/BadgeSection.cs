/*
 * Plays the gain of badges in a fixed order: Play starts the box tween, its completion starts the
 * day's count and the bar, and the end of the bar raises Finished. InitBadgeUI has to run first,
 * as it arms the bar and its callback.
 */
namespace Varnhold.UI;

/// <summary>The badges won toward the next chest, and how many of the day's allowance that makes.</summary>
internal sealed class BadgeSection : Widget
{
    private const float RefillDelay = 0.2f;

    private int _todayBadge;
    private int _getBadge;

    public event Action? Finished;

    public required TweenAnimation BoxTween { get; init; }
    public required BarUI BadgeBar { get; init; }
    public required SceneObject BadgeFullUI { get; init; }
    public required Label TodayBadgeText { get; init; }

    /// <summary>The badges that the battle gave, less those that the daily limit refused.</summary>
    public static int GainOf(BattleResultResponse? response)
    {
        var given = response?.BattleResult?.CurrenciesChange.GetValueOrDefault(CurrencyId.Badge) ?? 0;
        var refused = (response?.AddCurrencyEvents ?? [])
            .Where(gain => gain.GetCurrencyId() == CurrencyId.Badge && gain.FailAmount > 0)
            .Sum(gain => gain.FailAmount);
        // If 5 badges were given and the limit refused 2, the gain is 3. A missing response or
        // result gives 0.
        return Math.Max(0, given - refused);
    }

    public void InitBadgeUI(int todayBadge, int afterBadge, int diff)
    {
        (_todayBadge, _getBadge) = (todayBadge, diff);
        ShowToday(todayBadge - diff);
        // Reaching the limit in this very match does not count as full, so that last gain is still
        // played.
        var isFull = diff == 0 && todayBadge == GameSetting.DailyMaxBadge;
        BadgeBar.Visible = !isFull;
        BadgeFullUI.SetActive(isFull);
        BadgeBar.SetAddText(diff, "");

        // The count starts again with every chest, so one that would have been negative means a chest was earned.
        var (before, perChest) = (afterBadge - diff, GameSetting.ChestRequireBadge);
        var earnedChest = before < 0;
        BadgeBar.SetBar(
            earnedChest ? Math.Max(0, before + perChest) : before,
            earnedChest ? perChest : afterBadge,
            0,
            perChest
        );
        BadgeBar.OnFinished = () =>
        {
            // Cleared first, because the refill ends in the same callback and would otherwise
            // start itself again. Finished does not wait for the refill.
            BadgeBar.OnFinished = null;
            if (earnedChest)
                BadgeBar.SetBarAndPlay(0, afterBadge, 0, perChest, RefillDelay);
            Finished?.Invoke();
        };
    }

    public void Play() => BoxTween.Play();

    protected override void OnCreated() =>
        BoxTween.Completed += () =>
        {
            PerformTodayBadgeText();
            BadgeBar.PlayBar();
        };

    private void PerformTodayBadgeText() =>
        StartTask(
            CountUp.Run(_todayBadge - _getBadge, _todayBadge, GameSetting.DailyMaxBadge, count => ShowToday((int)count))
        );

    private void ShowToday(int count) =>
        TodayBadgeText.Text = FormattableString.Invariant(
            $"{StringHelper.GetString(StringDefine.TODAYS_MEDAL)} {count} / {GameSetting.DailyMaxBadge}"
        );
}
