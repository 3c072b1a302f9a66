/*
 * Cuts the server off from a party of two while one member waits, while both search and while both
 * play. The constructor brings both players to the lobby and forms the party before each test.
 * Each test then calls PlayTogetherAgain, which checks that the old party is gone, gathers the two
 * anew and takes them into a match on one team.
 */
namespace Varnhold.Journeys.Tests;

public sealed class PartyOutageTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Start();
    private readonly TestPlayer _ann;
    private readonly TestPlayer _bo;

    public PartyOutageTests()
    {
        (_ann, _bo) = (_world.NewPlayerInLobby().AllowMissingPages(), _world.NewPlayerInLobby().AllowMissingPages());
        _ann.FormParty(_bo);
    }

    private TestPlayer[] Party => [_ann, _bo];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_member_who_is_waiting_for_the_other_is_told_once_and_gets_the_lobby_back()
    {
        var toasts = _ann.WatchToasts();
        // The locked Store button, with no loading over it, is the sign that Ann counts as ready;
        // stopping the server earlier would test another moment.
        _ann.Click("Ready").Until(() => !_ann.CanClick("Store") && !_ann.IsLoading);

        _world.Server.Stop();
        _ann.Until(screen => screen.Shows("Play") && _ann.CanClick("Store"));
        _world.Server.Start();

        PlayTogetherAgain();
        // Counts just the toasts with this text, and does so after the new match has begun, so a
        // repeat during the reconnection would be caught too.
        Assert.Single(toasts, _ann.Text(OnlineStrings.SocialConnectionLost));
    }

    [Fact]
    public void A_party_that_is_cut_off_in_its_search_finds_together_again()
    {
        _world.StopInTheSearch("Ready", Party);
        Assert.All(Party, player => player.IsTold(OutageSteps.SearchLost).Click("OK"));
        Assert.All(Party, player => player.IsTold(OutageSteps.NoAnswer));
        _world.Server.Start();
        Assert.All(Party, player => player.TryAgain());

        PlayTogetherAgain();
    }

    [Fact]
    public void A_party_that_is_cut_off_in_its_match_finds_together_again()
    {
        Assert.All(Party, player => player.Click("Ready"));
        _world.AcceptMatch(Party);

        _world.Server.Stop();
        Assert.All(Party, player => player.IsTold(OutageSteps.MatchLost).Click("OK"));
        _world.Server.Start();
        Assert.All(Party, player => player.UntilAtLogin().LogInAgain());

        PlayTogetherAgain();
    }

    // The server keeps friendships across a restart, but not parties.
    private void PlayTogetherAgain()
    {
        _ann.Until(() => Party.All(player => player.IsInLobby && player.Social.Friends.Count == 1), seconds: 30);
        // Both must have lost the old party and have no message open, or the gathering below would
        // start from a stale state.
        Assert.All(Party, player => Assert.Equal((false, null), (player.Social.IsInParty, player.Message)));

        _ann.Gather(_bo);
        Assert.All(Party, player => player.Click("PartyPanel/Ready"));
        _world.AcceptMatch(Party);
        Assert.Equal(_ann.Stage.PlayerTeam, _bo.Stage.PlayerTeam);
    }
}
