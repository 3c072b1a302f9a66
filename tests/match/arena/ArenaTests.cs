/*
 * Checks that the arena built from a map agrees with the map: rock covers exactly the blocking
 * cells, dunes are present, meshes are finite and within their culling boxes, and the mini map is
 * the right way up. Stages are read from the shipped design table or maps are made by hand, then
 * built or painted and examined as geometry. The templates must be registered before an arena can
 * be copied, which the constructor does for each test.
 */
using System.Numerics;
using Varnhold.Arenas;
using Varnhold.Tests.Support;

namespace Varnhold.Match.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly TestClient _client = new();

    public ArenaTests() => MatchTemplates.Register(Resources.Instance);

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rock_stands_on_the_cells_that_block_and_on_no_others(int stage)
    {
        var (_, map) = MapManager.ReadMap(stage);
        var columns = Crag.AllOf(new ArenaPlan(map)).SelectMany(crag => crag.Split()).ToList();

        for (var x = 1; x <= map.Size.X; x++)
        for (var y = 1; y <= map.Size.Y; y++)
        {
            var cell = new IntVector2(x, y);
            var center = map.ToScenePosition(cell).Flat();

            // The very middle of a cell may fall into the joint between two columns.
            Vector2[] probes = [center, center + new Vector2(0.3f, 0), center + new Vector2(0, 0.3f)];
            // One covered probe is enough, so a joint under one of them does not make a rock cell
            // look open.
            var isCovered = columns.Exists(column => probes.Any(probe => Covers(column, probe)));
            Assert.True(isCovered != map.IsPassable(cell), $"Cell {cell} does not look as it behaves.");
        }
    }

    [Fact]
    public void Every_shipped_arena_has_its_dunes_and_stays_within_the_boxes_by_which_it_is_culled()
    {
        for (var stage = 0; stage < DesignManager.Instance.GetTable<DesignStageTable>().NumData; stage++)
        {
            MapManager.LoadMap(stage);
            var arena = AssetLoader.Copy(MatchTemplates.Arena)!;

            // Both sides are sorted because the order of dunes in the scene tree need not follow
            // the map; the map's side is made distinct since tiles may share an id, while the
            // arena must have one object for each.
            Assert.Equal(
                MapManager.MapData.Map.OfType<DuneTileData>().Select(tile => tile.DuneId).Distinct().Order(),
                arena.AllInTree<DuneObject>().Select(dune => dune.DuneId).Order()
            );
            foreach (var chunk in arena.AllInTree<MeshRenderer>().Where(chunk => !chunk.Mesh!.Indices.IsEmpty))
            {
                var (promised, built) = (chunk.Extent!.Value, chunk.Mesh!.Bounds);
                // The minimum of the two equals the promised corner only if the mesh does not
                // reach below it on any axis; the next line does the same for the upper corner.
                Assert.Equal(promised.Min, Vector3.Min(promised.Min, built.Min));
                Assert.Equal(promised.Max, Vector3.Max(promised.Max, built.Max));
            }
        }
    }

    [Theory]
    [InlineData(0, 0, TileType.None)]
    [InlineData(1, 1, TileType.Wall1x1)]
    [InlineData(1, 7, TileType.Dune1x1)]
    [InlineData(21, 23, TileType.Wall20x20)]
    public void Any_map_that_the_editor_can_make_is_built_soundly(int width, int depth, TileType type)
    {
        var map = new MapData { Size = new IntVector2(width, depth) };
        // The row with size 0 by 0 and no tile is the smallest case, so the result of adding is
        // not checked.
        map.AddTile(new IntVector2(1, 1), TileDefine.IsDune(type) ? new DuneTileData(type, 1, 0) : new TileData(type));

        var arena = ArenaBuilder.Build(map, ArenaMood.Of("Untitled"));

        var vertices = arena.AllInTree<MeshRenderer>().SelectMany(chunk => chunk.Mesh!.Vertices.ToArray()).ToList();
        // Without a vertex the check below would pass for nothing.
        Assert.NotEmpty(vertices);
        // One infinite or NaN component in position or normal makes the squared length non-finite,
        // so a single number tests all six.
        Assert.DoesNotContain(vertices, vertex => !float.IsFinite((vertex.Position + vertex.Normal).LengthSquared()));
    }

    [Fact]
    public void The_mini_map_has_the_first_row_of_cells_at_its_top()
    {
        var map = new MapData { Size = new IntVector2(20, 10) };
        map.AddTile(new IntVector2(4, 2), new TileData(TileType.Wall3x3));

        var picture = Assert.IsType<SvgSprite>(MiniMap.Paint(map, new ArenaMood()));

        Assert.Equal(new Vector2(20, 10), picture.Size);
        // Cells count from 1 and the picture from 0, so a wall at (4,2) starts at 3 1. SVG's y
        // runs downward, which puts row 1 at the top.
        Assert.Contains("M3 1h3v3h-3z", picture.Svg, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs each corner with the next, and the last with the first. A point is inside, or on the
    /// edge, when it is to the left of no side's right half, which needs a convex outline that runs
    /// counterclockwise.
    /// </summary>
    private static bool Covers(Column column, Vector2 point) =>
        column
            .Outline.Zip([.. column.Outline.Skip(1), column.Outline[0]])
            .All(side => Vector2.Cross(side.Second - side.First, point - side.First) >= 0);
}
