/*
 * Checks the parts of the lobby one at a time: the guide on the first play, the ring of heroes,
 * the tips on the counters and the rewards of a finished season. Each test starts its own world,
 * prepares the account or the client where it needs to, then drives the screen by clicks or
 * pointer events and reads back what is shown.
 */
namespace Varnhold.Journeys.Tests;

public sealed class LobbyScreenTests
{
    [Fact]
    public void The_first_press_of_play_opens_the_guide_and_only_the_first()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(arrange: () => AccountManager.Instance.Db.FirstTimePlay = true);

        player.Click("Play").Click("Next").Click("Next").Until(screen => screen.Shows("Guide/Move"));
        player.Click("Next").Until(screen => !screen.Shows("Guide"));
        Assert.True(player.IsInLobby);

        // The guide must stay away in a new session too, so Play now leads straight to the search.
        player = world.Restart(player).LogInAgain();
        player.Click("Play").Until(screen => screen.Shows<WaitingPopup>());
    }

    /// <summary>
    /// The ring is ordered by use and then by number: 3 with 9 uses, 4 with 5, then 1, 2, 5 and 6.
    /// TurnRight walks it in that order and TurnLeft backwards, and the seventh entry is 3 again.
    /// </summary>
    [Theory]
    [InlineData("TurnLeft", new[] { 3, 6, 5, 2, 1, 4, 3 })]
    [InlineData("TurnRight", new[] { 3, 4, 1, 2, 5, 6, 3 })]
    public void The_ring_starts_with_the_favourite_and_brings_round_more_heroes_than_it_has_places(
        string arrow,
        int[] heroes
    )
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data =>
        {
            data.UnlockCharacters.UnionWith([4, 5, 6]);
            (data.BattleStatistics.CharUseTimes[3], data.BattleStatistics.CharUseTimes[4]) = (9, 5);
        });
        var ring = player.Screen.Get<HeroScrollView>();
        var inFront = new List<int> { ring.Front.Skin!.CharId };

        while (inFront.Count < heroes.Length)
        {
            // The ring needs a moment to turn before its front is read.
            player.Click(arrow).Wait(0.3f);
            inFront.Add(ring.Front.Skin!.CharId);
        }

        Assert.Equal(heroes, inFront);
    }

    [Fact]
    public void A_counter_is_explained_while_it_is_pressed()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        player.Wait(0.5f);
        var diamonds = player.Screen.PointOn(player.Screen.Named("Diamonds").Single())!.Value;

        player.PointerDown(diamonds).Wait(0.3f);
        Assert.True(player.Screen.ShowsText(player.Text(StringDefine.DIAMONDS_TIP)));
        // One step after the release the bubble must already be gone.
        Assert.False(player.PointerUp(diamonds).Step().Screen.Shows<TipBubble>());
    }

    [Theory]
    [ClassData(typeof(EveryLanguage))]
    public void Every_counters_tip_stays_whole_inside_the_window_at_every_size(LanguageType language)
    {
        using var world = TestWorld.Start();
        // Subscribed before the player is made, so that the language is set while the game starts.
        world.PlayerStarting += starting => AccountManager.Instance.Db.Language = language;
        var player = world.NewPlayerInLobby();
        player.MeasuringInShippedFonts();

        // Failures are gathered instead of ending the test at the first, so one run names every
        // counter and size that is wrong.
        var outside = new List<string>();
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
        {
            player.Resize(width, height).Wait(2.6f);
            foreach (var counter in (string[])["BadgeChest", "Coins", "Diamonds", "Amethysts"])
            {
                var point = player.Screen.PointOn(player.Screen.Named(counter).Single())!.Value;
                player.PointerDown(point).Wait(0.3f);
                // The tip and the window size are taken in one read, so that they belong to the
                // same moment.
                var (tip, screen) = player.Read(() =>
                    (player.Screen.Get<TipBubble>().SceneObject.Rect.ScreenBounds, Screen.Instance.Size)
                );
                // Touching the edge is allowed: in a window 1024 wide, a tip that ends at 1024
                // passes and one that ends at 1025 is listed.
                if (tip.X < 0 || tip.Y < 0 || tip.Max.X > screen.X || tip.Max.Y > screen.Y)
                    outside.Add($"{counter} at {width}x{height}: {tip}");
                player.PointerUp(point).Step();
            }
        }

        Assert.True(outside.Count == 0, string.Join('\n', outside));
    }

    [Fact]
    public void A_seasons_rewards_come_in_turn_its_result_then_each_chest_then_the_skin()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data => data.HighScore = 1400);
        world.Close(player);
        // The season turns while the player is away, so its rewards are waiting at the next
        // log-in.
        world.Time.Advance(TimeSpan.FromDays(14));
        player = world.Restart(player).LogInAgain();

        player.Until(screen => screen.Get<SeasonResultUI>().CloseText.Visible).Click("CloseSeason");
        for (var chest = 0; chest < 2; chest++)
        {
            player.Until(screen => screen.Shows("Collect"), seconds: 30);
            // A second box or the skin on screen at this point would mean that the rewards overlap
            // instead of taking turns.
            Assert.Single(player.Screen.All<OpenBoxUI>());
            Assert.False(player.Screen.Shows<MergeSkinUI>());
            player.Click("Collect");
        }

        player.Until(screen => screen.Shows<MergeSkinUI>());
        Assert.False(player.Screen.Shows<OpenBoxUI>());
    }
}
