/*
 * Looks for leaks by taking a Census of one client after its second match and another after its
 * fourth. Listeners, scene objects, entities and artwork must be equal, while the total may grow
 * by Leeway at most.
 */
namespace Varnhold.Journeys.Tests;

public sealed class ManyMatchesTests
{
    // Labels and lists keep a few buffers that come and go with what they show.
    private const int Leeway = 100;

    [Fact]
    public void A_client_holds_no_more_after_its_fourth_match_than_after_its_second()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();

        // Both pairs end with skin 201, so each census follows the same kind of match.
        PlayMatches(player, 101, 201);
        var second = new Census(player.Scope);
        PlayMatches(player, 301, 201);
        var fourth = new Census(player.Scope);

        Assert.Equal(
            (second.Listeners, second.SceneObjects, second.Entities, second.Artwork),
            (fourth.Listeners, fourth.SceneObjects, fourth.Entities, fourth.Artwork)
        );
        Assert.InRange(fourth.Objects, fourth.SceneObjects, second.Objects + Leeway);
    }

    private static void PlayMatches(TestPlayer player, params int[] skinIds)
    {
        foreach (var skinId in skinIds)
        {
            new Fighter(player.EnterMatch(skinId)).Fight(seconds: 4);
            player.FindWayBack();
        }
    }
}
