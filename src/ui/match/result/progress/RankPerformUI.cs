/*
 * Draws the rank name, the emblems and the top rank's score for RankSection, which decides when
 * each is shown. SetIcon must run before PlayTween, since it loads the flying badge and records
 * the direction. Either flight ends in ChangeNewIcon, which puts the new rank's emblems in place.
 */
namespace Varnhold.UI;

/// <summary>The badges at the ends of the rank bar, one of which flies to the other end when the rank changes.</summary>
internal sealed class RankPerformUI : Widget
{
    private bool _rankUp;
    private int _newRank;

    public required Label NameText { get; init; }
    public required Image CurrentIcon { get; init; }
    public required Image NextIcon { get; init; }
    public required Image FlyIcon { get; init; }
    public required SceneObject Flyer { get; init; }

    /// <summary>The light that goes with a rise.</summary>
    public required SceneObject Fanfare { get; init; }
    public required TweenAnimation RankUpStartTween { get; init; }
    public required TweenAnimation RankDownStartTween { get; init; }
    public required Image MaxRankIcon { get; init; }
    public required SceneObject MaxRank { get; init; }
    public required Label MaxRankScoreText { get; init; }

    /// <summary>Runs when the top rank's score has been counted.</summary>
    public Action? OnFinished { get; set; }

    private static DesignRankTable Ranks => DesignManager.Instance.GetTable<DesignRankTable>();

    public void SetIcon(int current, int next, int fly, int rankChange)
    {
        ShowIcon(CurrentIcon, current);
        ShowIcon(NextIcon, next);
        ShowIcon(FlyIcon, fly);
        _rankUp = rankChange > 0;
    }

    public void ShowName(int rank) => NameText.Text = StringHelper.GetString(Ranks.Row(rank).RankNameId);

    /// <summary>
    /// Hides the emblem that the flyer stands in for, the next one on a rise and the current one on
    /// a fall; ShowIcon makes it visible again when the flight completes.
    /// </summary>
    public void PlayTween(int newRank)
    {
        _newRank = newRank;
        Flyer.SetActive(true);
        Fanfare.SetActive(_rankUp);
        (_rankUp ? NextIcon : CurrentIcon).Visible = false;
        (_rankUp ? RankUpStartTween : RankDownStartTween).Restart();
        UISound.Play(_rankUp ? "LevelUp" : "Close");
    }

    public void ShowMaxRank(int score)
    {
        ShowName(Ranks.MaxRank);
        ShowIcon(MaxRankIcon, Ranks.MaxRank);
        MaxRankScoreText.SetNumber(score);
        MaxRank.SetActive(true);
    }

    public void OpenMaxRank(int from, int to)
    {
        ShowMaxRank(from);
        // OnFinished is read here, so it must be set before this call. With a range of 1 any
        // change takes the most steps, 30, and no change the fewest, 10.
        StartTask(CountUp.Run(from, to, range: 1, score => MaxRankScoreText.SetNumber((int)score), OnFinished));
    }

    public void CloseMaxRank() => MaxRank.SetActive(false);

    protected override void OnCreated()
    {
        RankUpStartTween.Completed += ChangeNewIcon;
        RankDownStartTween.Completed += ChangeNewIcon;
    }

    private static void ShowIcon(Image icon, int rank)
    {
        // The picture is looked up by the rank's score, not by its id.
        icon.Load(HeroAssets.RankPath(Ranks.Row(rank).Score));
        icon.Visible = true;
    }

    private void ChangeNewIcon()
    {
        Flyer.SetActive(false);
        ShowName(_newRank);
        ShowIcon(CurrentIcon, _newRank);
        // Needs a row above the new rank; RankSection keeps the top rank away from PlayTween.
        ShowIcon(NextIcon, _newRank + 1);
    }
}
