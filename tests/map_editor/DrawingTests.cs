/*
 * Draws maps in the editor with a simulated mouse and checks the map data that comes out, along
 * with resizing, routes and the camera. A test opens its own Designer and reads designer.Map
 * between strokes, since that is the live document. The first test also saves its map and plays it
 * as a match. Cells count from 1, and a tile reaches from its anchor towards higher x and y.
 */
using Varnhold.EcsSystem;
using Varnhold.Utility;

namespace Varnhold.MapEditor.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void A_map_drawn_with_the_mouse_is_saved_and_played_to_its_end()
    {
        using var designer = new Designer();
        designer
            .SetSize("40", "30")
            .Place(TileType.Team1Player, (2, 4), (2, 11), (2, 18), (2, 25))
            .Place(TileType.Team2Player, (38, 4), (38, 11), (38, 18), (38, 25))
            .Place(TileType.IronBox, (18, 12), (8, 22), (27, 22))
            .Place(TileType.Dune3x3, (9, 13), (30, 13))
            .Place(TileType.WoodenBox, (19, 25))
            .Paint("Wall1x1", (14, 11), (14, 17))
            .Place(TileType.Golem, (19, 4))
            .ClickCell(30, 5)
            .ClickCell(10, 5)
            .Save(Path.Combine(designer.Folder, "Mine.txt"));
        // The stroke from (14,11) to (14,17) includes both ends, which makes seven walls.
        Assert.Equal(("7", "2"), (designer.Screen.TextOf("WallCount"), designer.Screen.TextOf("DuneCount")));
        Assert.Equal(" (30,5) (10,5)", designer.Screen.TextOf("Path"));

        var saved = new TextAsset("Map/Mine", File.ReadAllText(designer.Document.FilePath!));
        Resources.Instance.Register(saved.Path, saved);
        // Both stages lead to the saved map, which has to be registered and listed here before the
        // match is created.
        Utility.Design.DesignManager.Instance.LoadTable(
            "stage",
            """{"0": {"id": 0, "map_data": "Mine"}, "1": {"id": 1, "map_data": "Mine"}}"""
        );
        Presentation.Enabled = false;
        using var match = new OfflineMatch(new OfflineSetup(Seed: 7));
        match.PlayToTheEnd();

        Assert.Equal(designer.Map.Map.Count, MapManager.MapData.Map.Count);
        Assert.True(match.Driver.EndedByRules);
        Assert.NotEqual(GameDefine.TeamType.None, match.Stage.WinnerIndex);
    }

    [Fact]
    public void A_tile_that_does_not_fit_is_shown_red_and_refused()
    {
        using var designer = new Designer();
        // The first wall covers cells 2 to 4 both ways, so the second shares (4,4) with it; the
        // third would reach cell 11, past the edge.
        designer.Place(TileType.Wall3x3, (2, 2), (4, 4), (9, 9));

        Assert.Equal(new IntVector2(2, 2), Assert.Single(designer.Map.Map).Position);
        Assert.Equal(UI.Theme.Red, designer.Screen.Get<MapView>().Cursor?.Color);
        designer.Until(screen => screen.ShowsText("does not fit"));
    }

    [Fact]
    public void Dune_tiles_that_touch_are_one_dune_until_they_are_cut_apart()
    {
        using var designer = new Designer();
        designer.Place(TileType.Dune1x1, (2, 5), (6, 5), (7, 6));
        // (6,5) and (7,6) meet only at a corner, which does not count as touching, so they are two
        // dunes.
        Assert.Equal([1, 2, 3], Dunes().Select(dune => dune.DuneId));

        // The stroke fills the gap between (2,5) and (6,5). Dunes 1 and 2 merge under the lower
        // id, and the HotId typed next goes to all five tiles, while dune 3 keeps its own.
        designer.Paint("Dune1x1", (3, 5), (5, 5)).Type("DuneHotId", "9");
        Assert.Equal([(1, 9), (3, 6)], Dunes().Select(dune => (dune.DuneId, dune.HotId)).Distinct());

        designer.Paint("Eraser", (4, 3), (4, 7));
        // The tiles left are, in order, (2,5), (6,5), (7,6), (3,5) and (5,5). Losing (4,5) splits
        // dune 1: the side with its first tile keeps 1, the other gets the new id 4, not the freed
        // 2.
        Assert.Equal([1, 4, 3, 1, 4], Dunes().Select(dune => dune.DuneId));

        IEnumerable<DuneTileData> Dunes() => designer.Map.Map.OfType<DuneTileData>();
    }

    [Fact]
    public void A_clicked_tile_shows_its_own_values_and_a_cleared_route_frees_its_cells()
    {
        using var designer = new Designer();
        designer.SetSize("20", "20").Place(TileType.WoodenBox, (2, 2)).Type("ReviveTime", "30").Type("HotId", "2");
        // No HotId is typed for this box, yet it ends up with 2: the value entered for the first
        // box carries over.
        designer.Place(TileType.WoodenBox, (8, 2)).Type("ReviveTime", "45");
        designer.ClickCell(3, 3);
        Assert.Equal(
            [(30, 2), (45, 2)],
            designer.Map.Map.Cast<WoodenBoxTileData>().Select(s => (s.ReviveTime, s.HotId))
        );
        Assert.Equal(30, designer.Screen.Get<MapEditorUI>().ReviveTime);

        designer.Place(TileType.Golem, (2, 10)).ClickCell(12, 11).Place(TileType.Wall1x1, (12, 11));
        Assert.Empty(designer.Map.GetTiles(TileType.Wall1x1));
        // The right click puts the wall down, so the click on (3,11) selects the golem, whose
        // route ClearPath then removes.
        designer.ClickCell(18, 8, PointerButton.Right).ClickCell(3, 11).Click("ClearPath");
        designer.Place(TileType.Wall1x1, (12, 11));
        Assert.Single(designer.Map.GetTiles(TileType.Wall1x1));
    }

    [Fact]
    public void Shrinking_asks_first_and_a_bad_size_changes_nothing()
    {
        using var designer = new Designer();
        designer.SetSize("45", "20").Place(TileType.Wall2x2, (2, 2), (40, 10));
        var lines = Scenes.Instance.Find("Grid")!.Children.CountBy(line => line.Name).Select(kind => kind.Value);
        Assert.Equal([2, 46 + 21, 4 + 2], lines);

        foreach (var bad in (string[])["0", "-3", "wide", "9999"])
            Assert.Equal("45", designer.SetSize(bad, "20").Screen.Get<InputField>("SizeX").Text);
        designer.SetSize("30", "40").Click("Notice/Cancel");
        Assert.Equal((new IntVector2(45, 20), 2), (designer.Map.Size, designer.Map.Map.Count));

        // Column 40 lies outside a width of 30, so the wall there goes and the one at (2,2) stays.
        designer.SetSize("30", "40").Click("Notice/Ok");
        Assert.Equal((new IntVector2(30, 40), 1), (designer.Map.Size, designer.Map.Map.Count));
    }

    [Fact]
    public void A_dune_that_shrinking_cuts_in_two_becomes_two()
    {
        using var designer = new Designer();
        designer.Place(TileType.Dune1x1, (9, 2), (9, 4)).Paint("Dune1x1", (10, 2), (10, 4));

        // Column 9 is still inside a width of 9. Cutting off column 10 removes the bridge between
        // (9,2) and (9,4).
        designer.SetSize("9", "10").Click("Notice/Ok");

        Assert.Equal([1, 2], designer.Map.Map.Cast<DuneTileData>().Select(dune => dune.DuneId));
    }

    [Fact]
    public void The_wheel_zooms_and_the_right_button_pans_without_dropping_the_tile_in_hand()
    {
        using var designer = new Designer();
        var (camera, from) = (designer.Cameras.Plan, designer.Over(5, 5));
        designer.Click("Wall1x1").Scroll("MapArea", 100);
        // The pointer has to move between press and release, because a right click on the spot
        // would drop the tile.
        designer.PointerDown(from, PointerButton.Right).MovePointer(from + new Vector2(200, 0));
        designer.PointerUp(from + new Vector2(200, 0), PointerButton.Right);

        Assert.Equal(1, camera.OrthographicSize);
        Assert.Equal(-0.2f, camera.Transform.Position.X, 0.001f);
        Assert.Equal(TileType.Wall1x1, designer.Screen.Get<TileScrollView>().CurrentTileType);
    }
}
