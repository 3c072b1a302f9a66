/*
 * Turns map data into one scene object to be seen from straight above: a single mesh for the floor
 * and tiles, with marks and routes added to it. Height decides what covers what, from the ink rim
 * at -2 and the sand at -1, past the grid's lines at 0, to tile edges at 0.2, routes at 0.3 and
 * tile faces at 0.4. Patch also makes the unit square that Footprint stretches.
 */
namespace Varnhold.MapEditor;

/// <summary>Draws a map flat: the floor under the grid, and the tiles and the golems' routes over it.</summary>
internal static class PlanBuilder
{
    private const float Border = 0.07f;
    private static readonly Material Flat = new() { Shading = Shading.Unlit };

    public static SceneObject Build(MapData map)
    {
        var plan = new SceneObject("Plan");
        plan.Add(new MeshRenderer(() => Tiles(map)) { Material = Flat });
        foreach (var tile in map.Map)
        {
            // The text grows with the tile up to a cap: side 1 gives 0.7 and side 3 gives 2.1, but
            // side 5 stops at 2.4 instead of 3.5.
            if (TileLook.Of(tile.Type).Mark is { Length: > 0 } mark)
                Write(plan, mark, map.ToScenePosition(tile), Math.Min(tile.Size * 0.7f, 2.4f));
            if (tile is GolemTileData golem)
                DrawRoute(plan, map, golem);
        }
        // The plan camera draws this layer alone, and the scenery camera draws the others.
        plan.SetLayer(LayerType.UI);
        return plan;
    }

    private static Mesh Tiles(MapData map)
    {
        var mesh = new MeshBuilder();
        var floor = new Vector2(map.Size.X, map.Size.Y);
        Patch(mesh, new Vector3(0, -2, 0), floor + new Vector2(0.6f), Theme.Ink);
        Patch(mesh, new Vector3(0, -1, 0), floor, Theme.Sand);
        foreach (var tile in map.Map.Where(tile => tile.Size > 0))
        {
            var (middle, color) = (map.ToScenePosition(tile), TileLook.Of(tile.Type).Color);
            Patch(mesh, middle with { Y = 0.2f }, new Vector2(tile.Size), Color.Lerp(color, Theme.Ink, 0.6f));
            // Border comes off both sides, so a tile of side 1 has a face 0.86 wide with 0.07 of
            // the darker patch showing around it.
            Patch(mesh, middle with { Y = 0.4f }, new Vector2(tile.Size - 2 * Border), color);
        }
        return mesh.Build();
    }

    private static void DrawRoute(SceneObject plan, MapData map, GolemTileData golem)
    {
        var stops = golem.Path.ConvertAll(cell => map.ToScenePosition(cell) with { Y = 0.3f });
        var start = map.ToScenePosition(golem) with { Y = 0.3f };
        plan.Add(
            new LineRenderer
            {
                Points = [start, .. stops],
                Color = Theme.Amethyst,
                Width = 0.3f,
            }
        );
        // The golem's own cell starts the line but gets no number, so 1 marks the first stop of
        // its path.
        foreach (var (index, stop) in stops.Index())
            Write(plan, $"{index + 1}", stop, 1.5f);
    }

    private static void Write(SceneObject plan, string text, Vector3 place, float size)
    {
        var label = plan.AddChild(new SceneObject("Mark"));
        label.Transform.LocalPosition = place;
        label.Add(
            new WorldText
            {
                Text = text,
                Size = size,
                Color = Theme.Text,
            }
        );
    }

    public static void Patch(MeshBuilder mesh, Vector3 middle, Vector2 size, Color color)
    {
        mesh.Finish = new Finish(color);
        mesh.Quad(At(-1, -1), At(1, -1), At(1, 1), At(-1, 1));

        // The size is the full extent, hence the halving: a width of 3 puts corners 1.5 to either
        // side of the middle.
        Corner At(int x, int z) => new(middle + new Vector3(x * size.X, 0, z * size.Y) / 2, Vector3.UnitY);
    }
}
