/*
 * Checks the map grid and the reading and writing of its file format. The first tests build a
 * MapData in code and ask it about clearance, footprints and coordinates; the later ones pass text
 * through MapFileHandler. Cells are numbered from 1 up to the size, so column 0 and whatever
 * passes the size lie outside. AssertRefused holds what a refused file must give: no map, and an
 * error that contains the reason.
 */
namespace Varnhold.Match.Tests;

public sealed class MapTests
{
    [Theory]
    [InlineData(8, 8, 0)]
    [InlineData(7, 7, 1)]
    [InlineData(6, 8, 3)]
    [InlineData(5, 8, 4)]
    [InlineData(1, 4, 1)]
    [InlineData(2, 4, 3)]
    public void Clearance_tells_how_far_a_cell_is_from_walls_and_the_edge(int x, int y, uint expected)
    {
        var map = new MapData { Size = new(15, 15) }
            .With(TileType.Wall1x1, 8, 8)
            .With(TestMaps.Dune(1), 1, 1);
        // Clearance is worked out from the tiles placed so far, so this call has to follow them.
        // Next to the wall or the edge the result is 1, two cells away it is 3, and at (5, 8),
        // three cells from the wall, it is 4.
        map.CreateClearanceMap();

        Assert.Equal(expected, map.GetPassSize(x, y));
        Assert.False(map.IsClear(0, y, 0) || map.IsClear(x, 16, 0));
    }

    [Fact]
    public void A_tile_needs_its_whole_footprint_free_and_gives_it_back_when_removed()
    {
        var map = new MapData { Size = new(20, 20) }.With(TileType.Wall3x3, 5, 5);
        map.AddGolemPath(new(12, 12));

        Assert.True(map.CanPutTile(new(16, 1), TileType.Dune5x5));
        // The wall covers 5 to 7, so (7, 7) hits its last corner. Five cells from 17 end at 21,
        // past 20. (13, 13) only borders on the path point, which must therefore claim more than
        // its own cell, and int.MaxValue must not wrap round when a width is added.
        IntVector2[] refused = [new(17, 1), new(0, 1), new(7, 7), new(13, 13), new(int.MaxValue, 1)];
        Assert.All(refused, anchor => Assert.False(map.AddTile(anchor, TestMaps.Dune(1))));

        // (6, 6) lies within the wall but is not its anchor, so this removes nothing.
        map.RemoveTile(new(6, 6));
        Assert.False(map.IsPassable(new(7, 7)));
        map.RemoveTile(new(5, 5));
        Assert.True(map.IsPassable(new(7, 7)));
        Assert.Empty(map.Map);
    }

    [Fact]
    public void Cells_and_positions_convert_both_ways_and_a_boundary_belongs_to_the_lower_cell()
    {
        var map = new MapData { Size = new(40, 41) }.With(TileType.Wall20x20, 1, 1);

        // A cell's centre is its number minus half the size minus 0.5. The wall's middle, 10.5,
        // thus becomes -10 across 40 cells and -10.5 across 41. The scene flips Z, so cell 1 lies
        // at 20 there and at -20 in physics.
        Assert.Equal(new FixedVector3(-10, 0, (Fixed64)(-10.5)), map.ToPhysicsPosition(map.Map[0]));
        Assert.Equal(new System.Numerics.Vector3(-19.5f, 0, 20), map.ToScenePosition(new IntVector2(1, 1)));
        Assert.Equal(new IntVector2(7, 33), map.ToMapPosition(map.ToPhysicsPosition(new IntVector2(7, 33))));
        // Zero is the border between columns 20 and 21, where the lower one wins, but the very
        // centre of row 21.
        Assert.Equal(new IntVector2(20, 21), map.ToMapPosition(FixedVector3.Zero));
    }

    [Fact]
    public void A_written_map_reads_back_with_its_settings_and_its_tiles_grouped_by_kind()
    {
        var text = MapFileHandler.MapDataToJson(TestMaps.Arena());

        Assert.True(MapFileHandler.TryRead(text, out var map, out _));

        Assert.Equal(new IntVector2(48, 40), map.Size);
        Assert.Equal(
            TestMaps.Arena().Map.OrderBy(tile => tile.Type).Select(tile => (tile.Type, tile.Position)),
            map.Map.Select(tile => (tile.Type, tile.Position))
        );
        Assert.Equal([new IntVector2(36, 35)], map.Map.OfType<GolemTileData>().Single().Path);
        Assert.Equal([(1, 1), (2, 1)], map.Map.OfType<DuneTileData>().Select(dune => (dune.DuneId, dune.HotId)));
        Assert.All(map.Map.OfType<WoodenBoxTileData>(), tile => Assert.Equal((15, 2), (tile.ReviveTime, tile.HotId)));
    }

    [Fact]
    public void Tiles_that_are_incomplete_or_do_not_fit_are_dropped_quietly()
    {
        // Only the first tile stays, in spite of its unknown key: the second overlaps it at (2,
        // 2), the third would need column 10 of 9, and the last has no type.
        var text = WithTiles(
            "{'type':'Wall2x2','x':1,'z':1,'note':0},{'type':'Wall1x1','x':2,'z':2},{'type':'Wall2x2','x':9,'z':1},{'x':5,'z':5}"
        );

        Assert.True(MapFileHandler.TryRead(text, out var map, out _));

        Assert.Equal(new IntVector2(1, 1), Assert.Single(map.Map).Position);
    }

    [Theory]
    [InlineData("{'size_x':9,'tiles':[]}", "Wrong format. Size info doesn't exist.")]
    [InlineData("{'size_x':9,'size_z':9}", "Wrong format. Tiles info doesn't exist.")]
    [InlineData("{'size_x':9,'size_z':9,'tiles':3}", "Wrong format. Tiles info is not an array.")]
    [InlineData("{'size_x':2000000000,'size_z':9,'tiles':[]}", "0 to 512 cells")]
    [InlineData("{'size_x':-1,'size_z':9,'tiles':[]}", "0 to 512 cells")]
    [InlineData("{'size_x':9.5,'size_z':9,'tiles':[]}", "not an integer")]
    [InlineData("[]", "where an object belongs")]
    [InlineData("sand", "Wrong format.")]
    public void A_broken_file_gives_a_reason_and_no_map(string text, string reason) =>
        AssertRefused(text.Replace('\'', '"'), reason);

    [Theory]
    [InlineData("7", "where an object belongs")]
    [InlineData("{'type':'wall1x1','x':1,'z':1}", "not a kind of tile")]
    [InlineData(@"{'type':'\ud800','x':1,'z':1}", "Wrong format.")]
    [InlineData("{'type':'3','x':1,'z':1}", "not a kind of tile")]
    [InlineData("{'type':'WoodenBox','x':1,'z':1,'hot_id':1}", "revive_time")]
    [InlineData("{'type':'Golem','x':1,'z':1,'path':[{'x':1}]}", "\"z\" is missing")]
    [InlineData("{'type':'Golem','x':1,'z':1,'path':[{'x':1,'z':99999999}]}", "far outside")]
    public void One_broken_tile_fails_the_whole_file(string tile, string reason) =>
        AssertRefused(WithTiles(tile), reason);

    private static string WithTiles(string tiles) => $"{{'size_x':9,'size_z':9,'tiles':[{tiles}]}}".Replace('\'', '"');

    private static void AssertRefused(string text, string reason)
    {
        Assert.False(MapFileHandler.TryRead(text, out var map, out var error));
        Assert.Null(map);
        Assert.Contains(reason, error);
    }
}
