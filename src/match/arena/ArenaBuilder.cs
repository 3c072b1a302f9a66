/*
 * Turns a map into scene objects in two stages. Build reduces the map to an ArenaPlan, then
 * gathers what Rocks, Dunes, Ground and Magma yield from it. Apart from the landmarks, all of that
 * goes through Chunk, which stores a fill delegate and runs it only when the renderer asks for its
 * mesh. The fills use the plan and mood captured earlier, so neither may change after Build
 * returns.
 */
using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Makes the scenery of any map. It comes in chunks, none of which is built until a frame is drawn.</summary>
public static class ArenaBuilder
{
    private const float ChunkSide = 12;
    private const float BoldOutline = 0.05f;
    private const float FineOutline = 0.03f;

    /// <summary>The map may change afterwards; the scenery stays as it was. Needs <see cref="MatchTemplates"/>.</summary>
    public static SceneObject Build(MapData map, ArenaMood mood)
    {
        var plan = new ArenaPlan(map);
        // The spreads run the four generators to their end, so the objects exist on return and
        // only the fills are still to run.
        return new SceneObject(
            "Arena",
            [.. Rocks(plan, mood), .. Dunes(plan, mood), .. Ground(plan, mood), .. Magma(plan, mood)]
        );
    }

    private static IEnumerable<SceneObject> Rocks(ArenaPlan plan, ArenaMood mood)
    {
        var basalt = new Material
        {
            Shading = Shading.Rock,
            Accent = mood.Magma.Light,
            PatternSize = 13,
        };
        // Centres are rounded to the nearest multiple of 12: one at (17, 5) gives (1.42, 0.42) and
        // joins group (1, 0). A crag goes whole into one group, so a chunk may reach past its grid
        // cell.
        foreach (var crags in Crag.AllOf(plan).GroupBy(crag => Vector2.Round(crag.Area.Center / ChunkSide)))
        {
            var area = Around(crags.Select(crag => crag.Area));
            // Both fills below need the same columns: whichever runs first splits the crags, and
            // the other reuses the result.
            var columns = new Lazy<Column[]>(() => [.. crags.SelectMany(crag => crag.Split())]);
            yield return Chunk("Rocks", area, basalt, BoldOutline, mesh => mesh.AddColumns(columns.Value, mood));
            yield return Props(area, mesh => mesh.StrewOnRocks(columns.Value, plan, mood));
        }
    }

    private static IEnumerable<SceneObject> Dunes(ArenaPlan plan, ArenaMood mood)
    {
        var sand = new Material { Shading = Shading.Sand, PatternSize = 8 };
        foreach (var (id, pieces) in plan.Dunes)
        {
            // One chunk holds all pieces of a dune, so that the DuneObject stands for the whole of
            // it.
            var dune = Chunk("Dune", Around(pieces), sand, 0, mesh => mesh.AddDune(pieces, mood));
            dune.Add(new DuneObject { DuneId = id });
            yield return dune;
        }
    }

    private static IEnumerable<SceneObject> Ground(ArenaPlan plan, ArenaMood mood)
    {
        var sand = new Material
        {
            Shading = Shading.Sand,
            Accent = mood.Earth,
            PatternSize = 13,
            Order = 5,
        };

        // The sand reaches in under the rim, so that nothing shows through between its columns.
        foreach (var area in plan.Floor.Grow(1).Cut(ChunkSide))
        {
            yield return Chunk("Sand", area, sand, 0, mesh => mesh.AddSand(new Surroundings(plan, area), mood));
            yield return Props(area, mesh => mesh.StrewOnSand(new Surroundings(plan, area), mood));
        }
        foreach (var place in plan.Supplies)
            yield return Landmark("Stage/Props/SupplyPad", place);
        foreach (var place in plan.BoxPlaces)
            yield return Landmark("Stage/Props/BoxPad", place);
    }

    private static IEnumerable<SceneObject> Magma(ArenaPlan plan, ArenaMood mood)
    {
        var magma = new Material
        {
            Shading = Shading.Magma,
            Accent = mood.Magma.Light,
            PatternSize = 22,
            Order = 6,
        };
        return plan
            .Floor.Frame(MagmaMesh.Reach)
            .SelectMany(strip => strip.Cut(2 * ChunkSide))
            .Select(area => Chunk("Magma", area, magma, 0, mesh => mesh.AddMagma(area, plan.Floor, mood)));
    }

    private static SceneObject Landmark(string path, Vector2 place)
    {
        // When no template is loaded, an empty object named after the path takes its place.
        var landmark = AssetLoader.Load<Template>(path, ".model")?.Build() ?? new SceneObject(path);
        landmark.Transform.LocalPosition = place.AtHeight(0);
        return landmark;
    }

    private static SceneObject Props(Rect area, Action<MeshBuilder> strew) =>
        Chunk("Props", area, Material.Default, FineOutline, strew);

    private static SceneObject Chunk(string name, Rect area, Material material, float outline, Action<MeshBuilder> fill)
    {
        var chunk = new SceneObject(name);
        // The extent comes from the area alone, because there is no mesh yet to measure.
        chunk.Add(
            new MeshRenderer(BuildMesh)
            {
                Material = material,
                Outline = outline,
                Extent = new Bounds(area.Center.AtHeight(2), area.Grow(2).Size.AtHeight(10)),
            }
        );
        return chunk;

        Mesh BuildMesh()
        {
            var mesh = new MeshBuilder();
            fill(mesh);
            return mesh.Build();
        }
    }

    /// <summary>
    /// Needs at least one rectangle, since Aggregate without a seed throws on none. Corners (0, 0)
    /// to (2, 2) and (5, 1) to (6, 4) give (0, 0) to (6, 4).
    /// </summary>
    private static Rect Around(IEnumerable<Rect> areas) =>
        areas.Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
}
