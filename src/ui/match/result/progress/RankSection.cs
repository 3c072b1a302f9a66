/*
 * Chooses how a change of rank score is played, and raises Finished at the end. InitRankUI has to
 * come before Play: it stores the first step in _onRankUIOpen, and Play only starts the card's
 * fade, whose completion runs that step. From there the bar and RankPerformUI pass control along
 * through their OnFinished handlers.
 */
namespace Varnhold.UI;

/// <summary>The change of the rank score. The top rank has no bar, only a number.</summary>
internal sealed class RankSection : Widget
{
    /// <summary>
    /// Longer than the 2 seconds of the longest badge flight, so the bar refills after the badge
    /// has landed.
    /// </summary>
    private const float RefillDelay = 2.3f;

    private Action? _onRankUIOpen;

    public event Action? Finished;

    public required TweenAnimation RankTween { get; init; }
    public required SceneObject RankBarUI { get; init; }
    public required BarUI RankBar { get; init; }
    public required RankPerformUI RankPerformUI { get; init; }
    public required SceneObject NoRankNotice { get; init; }

    private static DesignRankTable Ranks => DesignManager.Instance.GetTable<DesignRankTable>();

    public void InitRankUI(int afterScore, int diff)
    {
        var beforeScore = afterScore - diff;
        var (before, after) = (Ranks.GetDataByScore(beforeScore).Id, Ranks.GetDataByScore(afterScore).Id);
        RankBar.SetAddText(diff, "");
        RankPerformUI.ShowName(before);
        if (before == Ranks.MaxRank)
        {
            ArmFromTop(beforeScore, afterScore, after);
            return;
        }

        var (floor, ceiling, change) = (ScoreOf(before), ScoreOf(before + 1), Math.Sign(after - before));
        RankPerformUI.SetIcon(before, before + 1, fly: change > 0 ? after : before, change);
        // If the rank spans 100 to 200, a change from 180 to 230 stops at 200 here, and ChangeRank
        // then plays 200 to 230 on the new rank's range.
        RankBar.SetBar(beforeScore, Math.Clamp(afterScore, floor, ceiling), floor, ceiling);
        RankBar.OnFinished =
            after == before ? Finish
            : after == Ranks.MaxRank ? () => CountAtTop(ceiling, afterScore, Finish)
            : () => ChangeRank(after, afterScore, isRise: change > 0);
        _onRankUIOpen = RankBar.PlayBar;
    }

    public void Play() => RankTween.Play();

    protected override void OnCreated() => RankTween.Completed += () => _onRankUIOpen?.Invoke();

    private static int ScoreOf(int rank) => Ranks.Row(rank).Score;

    private void ArmFromTop(int beforeScore, int afterScore, int after)
    {
        RankBarUI.SetActive(false);
        RankPerformUI.ShowMaxRank(beforeScore);
        _onRankUIOpen =
            after == Ranks.MaxRank
                ? () => CountAtTop(beforeScore, afterScore, Finish)
                : () => CountAtTop(beforeScore, ScoreOf(Ranks.MaxRank), () => LeaveTop(after, afterScore));
    }

    private void CountAtTop(int from, int to, Action then)
    {
        // Tested before the bar is hidden: it is active only when the score has just climbed into
        // the top rank, not when it began there.
        if (RankBarUI.IsActive)
            UISound.Play("LevelUp");
        RankBarUI.SetActive(false);
        RankPerformUI.OnFinished = then;
        RankPerformUI.OpenMaxRank(from, to);
    }

    private void LeaveTop(int rank, int score)
    {
        RankPerformUI.CloseMaxRank();
        RankPerformUI.SetIcon(rank, rank + 1, fly: rank + 1, rankChange: -1);
        RankPerformUI.ShowName(rank);
        RankBarUI.SetActive(true);
        // No badge flies on this path, so the refill has nothing to wait for.
        Refill(rank, ScoreOf(rank + 1), score, delay: 0);
    }

    private void ChangeRank(int rank, int score, bool isRise)
    {
        RankPerformUI.PlayTween(rank);
        // A rise enters the new rank at its floor, a fall at its ceiling, even when ranks were
        // skipped.
        Refill(rank, ScoreOf(isRise ? rank : rank + 1), score, RefillDelay);
    }

    private void Refill(int rank, int from, int to, float delay)
    {
        RankBar.OnFinished = Finish;
        RankBar.SetBarAndPlay(from, to, ScoreOf(rank), ScoreOf(rank + 1), delay);
    }

    private void Finish() => Finished?.Invoke();
}
