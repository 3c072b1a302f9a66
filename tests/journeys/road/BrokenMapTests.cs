/*
 * Gives all stages a map that has a size but no tiles, then enters a match on one of them. The
 * player must get the broken-map message, and its OK must lead back to the login state.
 */
using Varnhold.GameStates;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

public sealed class BrokenMapTests
{
    [Fact]
    public void A_match_whose_map_cannot_be_played_on_says_so_and_leads_back_to_the_login()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(arrange: EmptyEveryMap);
        player.ExpectError("no tile for heroes to spawn on");

        world.EnterMatch([player]);
        player.Wait(2);

        Assert.Equal(player.Text(StageStrings.BrokenMap), player.Message);
        player.Click("OK").Until(() => player.State is LoginAccountState);
    }

    private static void EmptyEveryMap()
    {
        // With no stage left intact, it doesn't matter which one the match uses.
        foreach (var stage in DesignManager.Instance.GetTable<DesignStageTable>().IterateData())
        {
            var path = AssetPathDefine.MAP + stage.MapData;
            Resources.Instance.Register(path, new TextAsset(path, """{"size_x": 40, "size_z": 40, "tiles": []}"""));
        }
    }
}
