/*
 * Checks the progress sections of the result screen: rank, experience and badges, along with the
 * badge gain read from a reply and the invitation to rate. The section tests show a layout from
 * ProgressLayout, subscribe to Finished, then call the Init method and Play, and let the client
 * run until the counting is over. They judge by the texts and shapes left on the screen and by how
 * often Finished was raised. The last two tests call static methods and show nothing.
 */
using Varnhold.Desktop;
using Varnhold.Tests.Support;

namespace Varnhold.UI.Tests;

public sealed class ResultProgressTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so no case inherits another's
    /// screen.
    /// </summary>
    private readonly TestClient _client = new();

    public void Dispose() => _client.Dispose();

    // The ranks begin at 0, 100, 250, 450, 700, 1000 and 1400.
    [Theory]
    [InlineData(120, 145, "Bronze", "145 / 250")]
    [InlineData(120, 120, "Bronze", "120 / 250")]
    [InlineData(240, 265, "Silver", "265 / 450")]
    [InlineData(225, 250, "Silver", "250 / 450")]
    [InlineData(255, 240, "Bronze", "240 / 250")]
    [InlineData(250, 235, "Bronze", "235 / 250")]
    [InlineData(90, 460, "Gold", "460 / 700")]
    [InlineData(1390, 1415, "Magma", "1415")]
    [InlineData(900, 1415, "Magma", "1415")]
    [InlineData(1415, 1440, "Magma", "1440")]
    [InlineData(1405, 1390, "Obsidian", "1390 / 1400")]
    public void Every_change_of_rank_ends_once_on_the_new_score(int before, int after, string rank, string score)
    {
        _client.Show(ProgressLayout.Rank(out var section).Width(616));
        // A counter, not a flag, so that a second Finished fails too, even when 900 to 1415 passes
        // the thresholds 1000 and 1400 in one run.
        var finished = 0;
        section.Finished += () => finished++;

        // Takes the new score and the signed change: 255 to 240 is passed as 240 and -15.
        section.InitRankUI(after, after - before);
        section.Play();
        _client.Wait(6);

        Assert.Equal(1, finished);
        Assert.Equal(rank, section.RankPerformUI.NameText.Text);
        // From 1400 up there is no next threshold, so the score stands alone in TopRank; 1390
        // still reads against 1400 in Bar.
        Assert.Equal(score, _client.Screen.TextOf(_client.Screen.Shows("TopRank") ? "TopRank" : "Bar"));
    }

    [Theory]
    [InlineData(1, 10, 1, 60, null, "60 / 100")]
    [InlineData(1, 50, 2, 0, 2, "0 / 160")]
    [InlineData(19, 50, 20, 0, 20, "--- / ---")]
    [InlineData(20, 0, 20, 0, null, "--- / ---")]
    public void Experience_tells_of_a_new_level_once(
        int level,
        int exp,
        int newLevel,
        int newExp,
        int? told,
        string bar
    )
    {
        _client.Show(ProgressLayout.Exp(out var section).Width(616));
        var news = new List<int?>();
        section.Finished += news.Add;

        // The gain is 50 in every row, even where level 20 keeps its experience at 0.
        section.InitExpUI(
            DesignManager.Instance.Row<DesignCharacterData>(1),
            (level, exp),
            (newLevel, newExp),
            gain: 50
        );
        section.Play();
        _client.Wait(3);

        // The list must hold exactly one entry, so this also proves a single Finished; null means
        // that no level was gained.
        Assert.Equal([told], news);
        Assert.Equal(bar, _client.Screen.TextOf("Bar"));
    }

    [Theory]
    [InlineData("exp", 1024, 768)]
    [InlineData("exp", 1280, 720)]
    [InlineData("badges", 2560, 1080)]
    [InlineData("badges", 1280, 720)]
    public void While_a_bar_counts_up_no_end_of_its_fills_runs_through_its_value(string card, int width, int height)
    {
        var fonts = Path.Combine(ContentFolder.Shipped().Root, "Font");
        // The metrics are replaced before a section is shown, so that its texts are measured in
        // the real fonts.
        _client.Do(() =>
            Typography.Instance.Metrics = _client.Scope.Get(() => new FontLibrary(fonts, Typography.Instance))
        );
        _client.Resize(width, height);
        if (card == "exp")
        {
            _client.Show(ProgressLayout.Exp(out var exp).Width(616));
            // From 20 to 150 stays below the 160 that level 2 needs, so the bar climbs without
            // starting over.
            exp.InitExpUI(DesignManager.Instance.Row<DesignCharacterData>(1), (2, 20), (2, 150), gain: 130);
            exp.Play();
        }
        else
        {
            _client.Show(ProgressLayout.Badges(out var badges).Width(616));
            badges.InitBadgeUI(todayBadge: 10, afterBadge: 9, diff: 9);
            badges.Play();
        }

        var values = new HashSet<string>();
        for (var frames = 0; frames < 240; frames++)
        {
            var (faults, value) = _client
                .Step()
                .Read(() =>
                    (
                        BarEdges.Faults(DrawnFrame.Of(Canvases.Instance), _client.Screen.All<Shape>()).ToList(),
                        _client.Screen.TextOf("Bar")
                    )
                );
            Assert.True(faults.Count == 0, $"At \"{value}\", {string.Join("; ", faults)}");
            values.Add(value);
        }
        // Five different texts show that the value really counted up while the frames were
        // checked, instead of jumping to its end.
        Assert.True(values.Count >= 5, string.Join(", ", values));
    }

    [Fact]
    public void A_full_day_of_badges_hides_the_bar_and_still_leads_on()
    {
        _client.Show(ProgressLayout.Badges(out var section).Width(616));
        var finished = false;
        section.Finished += () => finished = true;

        // With the day's limit already reached and a change of 0 there is nothing to count, yet
        // Finished must still come.
        section.InitBadgeUI(GameSetting.DailyMaxBadge, afterBadge: 3, diff: 0);
        section.Play();

        _client.Until(() => finished);
        Assert.False(_client.Screen.Shows("Bar"));
        Assert.True(section.BadgeFullUI.IsActive);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(9, 0)]
    public void Badges_over_the_daily_limit_are_no_gain(int refused, int gain)
    {
        var reply = new BattleResultResponse();
        // Only the refusal for currency 4 may count: 5 - 2 gives 3, and 5 - 9 is held at 0.
        // Subtracting the 70 refused for currency 2 would turn the first case into 0.
        reply.Parse(
            $$"""
            { "ResponseCode": 200, "BattleChangeResult": { "Currencies": { "4": 5 } }, "SubEvents": [{ "SubEvents": [
                { "EventName": "AddNumber", "Keys": ["Currencies", "2"], "FailAmount": 70 },
                { "EventName": "AddNumber", "Keys": ["Currencies", "4"], "FailAmount": {{refused}} }] }] }
            """
        );

        Assert.Equal(gain, BadgeSection.GainOf(reply));
    }

    [Fact]
    public void A_rating_is_asked_for_at_levels_two_and_ten_once_each()
    {
        var db = AccountManager.Instance.Db;

        // The calls run in order and build on each other: the second 2, the second 10 and the late
        // return to 2 must all stay silent.
        var asked = Array.ConvertAll(
            [0, 2, 2, 3, 10, 10, 2],
            (int level) =>
            {
                // Cleared before each call, so that the value returned tells of this level alone.
                db.RateInvite = false;
                RateInvitation.OfferAfter(level);
                return db.RateInvite;
            }
        );

        Assert.Equal([false, true, false, false, true, false, false], asked);
    }
}
