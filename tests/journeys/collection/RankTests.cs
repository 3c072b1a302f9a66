/*
 * Checks the ladder, its countdown and the end of a season. The ladder and season tests set
 * HighScore before login and read the resulting screen, while the countdown is computed directly
 * from a time span.
 */
namespace Varnhold.Journeys.Tests;

public sealed class RankTests
{
    /// <summary>
    /// A row's score is the least that earns its rank: 449 still belongs to 250, and 450 reaches
    /// the next. A score of -1 frames no row and shows the unranked notice instead.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(449, "250")]
    [InlineData(450, "450")]
    public void The_ladder_frames_the_best_rank_of_the_season(int bestScore, string? framed)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data => data.HighScore = bestScore);

        player.Click("Ranks");

        var rows = player.Screen.All<RankItem>();
        Assert.Equal(framed, rows.SingleOrDefault(row => row.SelectFrame is { IsActive: true })?.RankScore.Text);
        Assert.Equal(framed is null, player.Screen.Shows("Unranked"));
    }

    /// <summary>
    /// Fractions are dropped: 53 hours give 2 days. Under an hour, or past the end, the text is the
    /// closing one.
    /// </summary>
    [Theory]
    [InlineData(53 * 60, StringDefine.RANK_COUNTDOWN_DAY, 2)]
    [InlineData(5 * 60, StringDefine.RANK_COUNTDOWN_HOUR, 5)]
    [InlineData(40, StringDefine.RANK_COUNTDOWN_END, 0)]
    [InlineData(-90, StringDefine.RANK_COUNTDOWN_END, 0)]
    public void The_countdown_speaks_in_its_largest_whole_unit(int minutes, int text, int number)
    {
        using var client = new TestClient();

        Assert.Equal(StringHelper.Format(text, number), RankUI.Countdown(TimeSpan.FromMinutes(minutes)));
    }

    [Fact]
    public void The_result_of_a_season_is_shown_once_and_followed_by_its_chest()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data => data.HighScore = 260);
        // The season must end while the player is away, so that the next login brings the result.
        world.Close(player);
        world.Time.Advance(TimeSpan.FromDays(14));

        player = world.Restart(player).LogInAgain();
        var result = player.Screen.Get<SeasonResultUI>();
        player.Until(() => result.CloseText.Visible);
        Assert.Equal(["300", "1", "20"], player.Screen.All<RankReward>().Select(reward => reward.Amount.Text));
        Assert.False(player.Screen.Shows<OpenBoxUI>());
        player.Click("CloseSeason").Until(screen => screen.Shows<OpenBoxUI>());

        player = world.Restart(player).LogInAgain();
        Assert.False(player.Wait(0.5f).Screen.Shows<SeasonResultUI>());
    }
}
