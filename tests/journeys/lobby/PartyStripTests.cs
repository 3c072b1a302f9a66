/*
 * Checks the party strip and what hangs on it: being ready locks the menu, leaving the party or
 * losing the social server frees it, and the search begins and ends for the whole party. Each test
 * forms a party with FormParty, changes something through a click, a stopped server or a direct
 * call, and then waits for the screens to follow, as the news comes by way of the server.
 */
namespace Varnhold.Journeys.Tests;

public sealed class PartyStripTests
{
    [Fact]
    public void Being_ready_locks_the_menu_and_leaving_the_party_brings_play_back()
    {
        using var world = TestWorld.Start();
        var (leader, player) = (world.NewPlayerInLobby("Chief"), world.NewPlayerInLobby());
        // Chief and Third never press Ready, so the player can be ready here without starting a
        // search.
        leader.FormParty(player, world.NewPlayerInLobby("Third"));

        player.Click("Ready").Until(screen => screen.Shows("CancelReady"));
        var (screen, member) = (player.Screen, player.Text(StringDefine.PARTY_MEMBER));
        // The strip lists the others, with the leader first, and keeps the player's own entry
        // apart as PartySelf.
        Assert.Equal(
            ("Chief", player.Text(StringDefine.PARTY_LEADER)),
            (screen.TextOf("PartyMember0/Name"), screen.TextOf("PartyMember0/Role"))
        );
        Assert.Equal(("Third", member), (screen.TextOf("PartyMember1/Name"), screen.TextOf("PartyMember1/Role")));
        Assert.Equal(member, screen.TextOf("PartySelf/Role"));
        Assert.False(screen.Shows("Play") || player.CanClick("Store") || player.CanClick("LeaveParty"));
        // On the leader's strip the first entry is the player, because the leader does not appear
        // among its own members.
        leader.Until(strip => strip.Shows("PartyMember0/IsReady"));

        // The menu is freed by the server's answer, not by the click.
        player.Click("CancelReady").Until(() => player.CanClick("LeaveParty"));
        player.Click("LeaveParty").Click("Yes").Until(() => screen.Shows("Play"));
        Assert.False(screen.Shows<PartyStrip>());
        Assert.True(player.CanClick("Store"));
    }

    // The guide, opened as the party is left, is as tall as the window leaves room for: the news of the leaving comes
    // over it and must keep off its title.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_news_of_leaving_a_party_comes_over_a_guide_opened_meanwhile_and_off_its_title(int width, int height)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        player.FormParty(world.NewPlayerInLobby());
        // The guide is opened right after the leaving is confirmed, so that the news arrives while
        // it is already up.
        player.Resize(width, height).Click("LeaveParty").Click("Yes").Click("HowToPlay");

        player.Until(screen => screen.Shows("Toast") && screen.Shows("Guide/Title")).Wait(0.5f);
        // All of this is read in one call so that it describes the same frame. Flip brings the
        // toast's bounds into the vertical direction that the drawn windows use, or the overlap
        // test below would compare unlike positions.
        var (toast, drawn, title, news) = player.Read(() =>
            (
                Screen.Instance.Flip(player.Screen.Named("Toast").Single().Rect.ScreenBounds),
                DrawnFrame.Of(Canvases.Instance).Items.ToList(),
                player.Screen.TextOf("Guide/Title").Replace(" ", ""),
                player.Screen.Named("Toast").Single().AllInTree<Label>().Single().Text.Replace(" ", "")
            )
        );
        // The drawn texts leave out their spaces.
        var (words, over) = (drawn.FindIndex(item => item.Text == title), drawn.FindIndex(item => item.Text == news));
        // Items later in the list are drawn over earlier ones, so the news needs the higher index.
        // FindIndex gives -1 for a text that is missing: the first condition rules that out for
        // the title and the second for the news.
        Assert.True(words >= 0 && over > words, "The news is drawn under the guide.");
        Assert.True(
            toast.Intersect(drawn[words].Window).IsEmpty,
            $"The news at {toast} lies on the guide's title at {drawn[words].Window}."
        );
    }

    [Fact]
    public void Losing_the_social_server_frees_the_menu_until_the_lobby_finds_it_again()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        player.FormParty(world.NewPlayerInLobby());
        player.Click("Ready").Until(screen => screen.Shows("CancelReady"));

        world.Server.Stop();
        player.Until(() => !player.CanClick("Social"), seconds: 30);
        // The player was ready when the server went, so Play and Store would stay locked if the
        // lost party were not cleared away.
        Assert.True(player.Screen.Shows("Play") && player.CanClick("Store"));
        Assert.False(player.Screen.Shows<PartyStrip>());

        world.Server.Start();
        // Nobody clicks anything here; the lobby has to reconnect by itself.
        player.Until(() => player.CanClick("Social"), seconds: 40);
    }

    [Fact]
    public void The_strip_follows_the_language_and_the_search_closes_a_page_that_was_opened_just_in_time()
    {
        using var world = TestWorld.Start();
        var (leader, member) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        leader.FormParty(member);

        member.Click("Settings").Click("Japanese");
        // The strip was already on screen when the language changed, so its labels must be renewed
        // in place.
        Assert.Equal(member.Text(StringDefine.PARTY_LEADER), member.Screen.TextOf("PartyMember0/Role"));

        leader.Click("Ready");
        // Readiness is sent directly because the settings page is still open. It completes the
        // party, and the search that follows must close that page.
        member.Do(() => member.Social.SendReady(true)).Until(screen => screen.Shows<MatchUI>());
        Assert.False(member.Screen.Shows<SettingUI>());
    }

    [Fact]
    public void One_members_cancel_ends_the_whole_partys_search()
    {
        using var world = TestWorld.Start();
        var (leader, member) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        leader.FormParty(member);
        leader.Click("Ready");
        member.Click("Ready");
        leader.Until(screen => screen.Shows<WaitingPopup>());

        member.Click("CancelSearch");

        // Ready, and not Play, shows that the leader's search has ended while the party still
        // stands.
        leader.Until(screen => leader.IsInLobby && screen.Shows("Ready") && !screen.Shows<MatchUI>());
    }
}
