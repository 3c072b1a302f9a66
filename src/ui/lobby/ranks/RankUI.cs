/*
 * Creates one row per rank when the page is created, then refills everything on each enable from
 * the account data. A TopRank below 0 means that the player has not been ranked, which swaps the
 * standing for the unranked notice and leaves every row unmarked.
 */
namespace Varnhold.UI;

/// <summary>The ladder of ranks, the player's best one this season, and the time until the season is settled.</summary>
internal sealed class RankUI : LobbyPage
{
    private readonly List<(DesignRankData Rank, RankItem Row)> _rankItemList = [];

    public required Label RestTimeText { get; init; }
    public required RankItem MyRank { get; init; }
    public required Template<RankItem> RankItemTemplate { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required SceneObject NoPlayObject { get; init; }
    public required SceneObject BestRankObject { get; init; }

    private static DesignRankTable Ranks => DesignManager.Instance.GetTable<DesignRankTable>();

    /// <summary>
    /// Shows the largest whole unit: 2 days and 5 hours give 2 days, while anything under an hour,
    /// or already past, gives the closing text.
    /// </summary>
    public static string Countdown(TimeSpan left) =>
        left.Days > 0 ? StringHelper.Format(StringDefine.RANK_COUNTDOWN_DAY, left.Days)
        : left.Hours > 0 ? StringHelper.Format(StringDefine.RANK_COUNTDOWN_HOUR, left.Hours)
        : StringHelper.GetString(StringDefine.RANK_COUNTDOWN_END);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Runs from the highest rank down, so the top rank is the first row; the scroll formula in
        // OnEnabled relies on this order.
        for (var id = Ranks.MaxRank; id >= 1; id--)
            _rankItemList.Add((Ranks.Row(id), RankItemTemplate.Copy(ScrollRect.Content.SceneObject)));
    }

    protected override void OnEnabled()
    {
        var db = AccountManager.Instance.Db;
        var (best, hasPlayed) = (Ranks.GetDataByScore(db.TopRank), db.TopRank >= 0);
        MyRank.SetData(best);
        // Has to follow SetData, which writes the score that the rank requires; this replaces it
        // with the player's own.
        MyRank.RankScore.SetNumber(db.TopRank);
        NoPlayObject.SetActive(!hasPlayed);
        BestRankObject.SetActive(hasPlayed);
        foreach (var (rank, row) in _rankItemList)
        {
            row.SetData(rank);
            row.SelectFrame?.SetActive(hasPlayed && rank == best);
        }
        // Maps rank ids to 0 at the bottom and 1 at the top: with 10 ranks, id 1 gives 0, id 4
        // gives 3 / 9 and id 10 gives 1. Max avoids dividing by zero when there is a single rank.
        ScrollRect.VerticalPosition = (best.Id - 1f) / Math.Max(1, _rankItemList.Count - 1);

        var settlement = db.GetClosestSeasonDay(currentTimeZone: false);
        Log.Info(FormattableString.Invariant($"nextSeasonDate {db.GetClosestSeasonDay(currentTimeZone: true)}"));
        // Both times are in UTC; the date in the local time zone is only logged.
        RestTimeText.Text = Countdown(settlement - Clock.Calendar.GetUtcNow().UtcDateTime);
    }
}
