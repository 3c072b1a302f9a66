/*
 * Builds the rank page and connects it to RankUI. The left panel holds both Standing and Unranked,
 * and RankUI activates one of them depending on whether the player has a rank. The ladder starts
 * empty: BuildRow is passed as a template, and RankUI copies it once for each rank. Standing and
 * BuildRow both end in a RankItem, so the same SetData fills the large display and the rows.
 * Emblem and Score are public because the season result and the player card reuse them.
 */
namespace Varnhold.UI;

/// <summary>The rank page: the player's standing on the left, the ladder on the right.</summary>
internal static class RankLayout
{
    /// <summary>
    /// Standing yields two handles to the same block: mine is the RankItem that gets filled, best
    /// is the scene object that gets switched on and off. The countdown sits below both blocks in
    /// the panel, so it is shown to ranked and unranked players alike. The panel is 600 wide and
    /// the ladder takes the rest of the 1856.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "RankPanel",
                RankStrings.Title,
                out var back,
                Kit.Row(
                        Space.Large,
                        Kit.Panel(
                                Standing(out var mine).FillWidth().FillHeight().Out(out var best),
                                Unranked().FillWidth().FillHeight().Out(out var unranked),
                                Kit.Well(
                                        Kit.Icon("UI/Emblem/Clock", 64),
                                        Kit.Label(out var countdown, TextStyle.Strong.Sized(32).Wrapping())
                                            .Named("Countdown")
                                    )
                                    .Height(104)
                                    .FillWidth()
                                    .AsRow(Space.Small, new Insets(Space.Medium, 0))
                            )
                            .Width(600)
                            .FillHeight()
                            .AsColumn(Space.Medium, Space.Large),
                        Kit.Well(Kit.ScrollList("Ladder", out var ladder).Fill(Space.Tiny)).FillWidth().FillHeight()
                    )
                    .Width(1856)
                    .FillHeight()
            )
            .With(
                new RankUI
                {
                    CloseButton = back,
                    RestTimeText = countdown,
                    MyRank = mine,
                    RankItemTemplate = new(BuildRow),
                    ScrollRect = ladder,
                    NoPlayObject = unranked,
                    BestRankObject = best,
                }
            );

    /// <summary>A rank's emblem, afloat in a glow.</summary>
    public static SceneObject Emblem(out Image icon, float size, string? path = null) =>
        Kit.Box(
                "Emblem",
                Kit.Glow(Theme.Gold.WithAlpha(0.5f), size * 1.3f).Looping(Motion.Scale(0.9f, 1.05f), 1.6f),
                Kit.Icon(out icon, size, path).Looping(Motion.Enter(0, 12), 1.6f)
            )
            .Size(size);

    /// <summary>
    /// With passes the new RankItem out and still returns the column, so the caller can go on with
    /// the layout. SelectFrame is not set, since a single display has nothing to be selected among.
    /// </summary>
    private static SceneObject Standing(out RankItem item) =>
        Kit.Column(
                Space.Small,
                Kit.Label(RankStrings.Best, TextStyle.Strong.In(Theme.Muted)),
                Emblem(out var icon, 280),
                Kit.Label(out var name, TextStyle.Heading.In(Theme.Gold)).Named("BestRank"),
                Score(out var score),
                Kit.Label(RankStrings.Rewards, TextStyle.Note),
                Rewards(out var rewards, 128)
            )
            .With(
                new RankItem
                {
                    RankIcon = icon,
                    RankNameText = name,
                    RankScore = score,
                    Rewards = rewards,
                },
                out item
            );

    /// <summary>
    /// Has nothing to fill later: the emblem gets a fixed picture, so its icon is discarded, and
    /// the texts are set by id.
    /// </summary>
    private static SceneObject Unranked() =>
        Kit.Column(
                Space.Medium,
                Emblem(out _, 300, "UI/Emblem/Ranks"),
                Kit.Label(RankStrings.Unranked, TextStyle.Heading),
                Kit.Label(RankStrings.PlayToRank, TextStyle.Body.In(Theme.Muted)).FillWidth()
            )
            .Named("Unranked");

    /// <summary>
    /// The reward strip has the fixed width of three 116 tiles and the two gaps between them, 348
    /// plus the gaps. RankItem hides the tiles of rewards that a rank does not have, and the fixed
    /// width with left alignment keeps the strips in line from row to row. A change to the tile
    /// size has to be made in both places. The highlight goes out as SelectFrame, which RankUI
    /// turns on for the player's best rank.
    /// </summary>
    private static RankItem BuildRow() =>
        Kit.Card(
                Kit.Icon(out var icon, 136),
                Kit.Column(0, Kit.Label(out var name, TextStyle.Heading.Sized(52)), Score(out var score))
                    .Align(Anchor.Left)
                    .FillWidth(),
                Rewards(out var rewards, 116).Width(3 * 116 + 2 * Space.Small).Align(Anchor.Left),
                Kit.Highlight().Floating().Out(out var frame)
            )
            .Height(164)
            .FillWidth()
            .AsRow(Space.Large, new Insets(Space.Large, 0))
            .Add(
                new RankItem
                {
                    RankIcon = icon,
                    RankNameText = name,
                    RankScore = score,
                    Rewards = rewards,
                    SelectFrame = frame,
                }
            );

    /// <summary>
    /// The label is left without text; whoever receives it writes the number. The player card uses
    /// this too, so a change here shows there as well.
    /// </summary>
    public static SceneObject Score(out Label score) =>
        Kit.Row(Space.Tiny, Kit.Icon("UI/Emblem/Ranks", 44), Kit.Label(out score, TextStyle.Strong.In(Theme.Sand)));

    private static SceneObject Rewards(out RankReward[] rewards, float size)
    {
        var row = Kit.Row(Space.Small);
        // RankItem.SetData writes to indexes 0, 1 and 2 for every rank, so a shorter array would
        // throw.
        rewards = new RankReward[3];
        // Each pass adds a tile to the row and stores its RankReward directly in the array
        // element, so array order and order on screen agree.
        for (var i = 0; i < rewards.Length; i++)
            row.With(RankReward.Build(out rewards[i], size));
        return row;
    }
}

/// <summary>The texts of the rank page and the season's result.</summary>
internal static class RankStrings
{
    /// <summary>
    /// These are ids of texts, not texts; the last three belong to the season result.
    /// </summary>
    public const int Title = 23240;
    public const int Best = 23241;
    public const int Rewards = 23242;
    public const int Unranked = 23243;
    public const int PlayToRank = 23244;
    public const int SeasonOver = 23245;
    public const int Reached = 23246;
    public const int Continue = 23247;
}
