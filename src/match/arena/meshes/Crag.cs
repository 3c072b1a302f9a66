using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>One pillar of basalt on a convex outline.</summary>
internal sealed record Column(Vector2 Center, List<Vector2> Outline, float Foot, float Height);

/// <summary>A rectangle of rock that splits into columns, which fill it but for their chipped corners.</summary>
/// <param name="Pitch">About how wide a column is.</param>
/// <param name="Gaps">The share of the columns that are missing.</param>
internal sealed record Crag(Rect Area, float Foot, float Lowest, float Highest, float Pitch, float Gaps = 0)
{
    private const float RimWidth = 2;
    private const float ShoreWidth = 2.2f;
    private const float Joint = 0.035f;

    /// <summary>The map's walls, the rim around it, the shore that steps down from that, and stacks in the magma.</summary>
    public static IEnumerable<Crag> AllOf(ArenaPlan plan) =>
        [
            .. plan.Walls.Select(area => new Crag(area, 0, 1.35f, 2.1f, 1.5f)),
            .. Ring(plan.Floor, RimWidth).Select(area => Rim(area, plan.Floor)),
            .. Ring(plan.Floor.Grow(RimWidth), ShoreWidth)
                .Select(area => new Crag(area, MagmaMesh.Level, -1.1f, 0.4f, 2, Gaps: 0.35f)),
            .. Stacks(plan.Floor),
        ];

    public IEnumerable<Column> Split()
    {
        var sites = Sites();
        foreach (var site in sites)
        {
            var dice = new Dice(site);
            if (dice.Next() < Gaps)
                continue;
            var outline = Chip(CellOf(site, sites), ref dice);
            var height = float.Lerp(Lowest, Highest, 0.35f * Dice.Noise(site, 4, 1) + 0.65f * dice.Next());
            yield return new Column(outline.Aggregate(Vector2.Add) / outline.Count, outline, Foot, height);
        }
    }

    // The side nearest the camera is low, or it would hide a hero who stands against it.
    private static Crag Rim(Rect area, Rect floor) =>
        area.Center.Y < floor.Y
            ? new Crag(area, MagmaMesh.Level, 0.25f, 0.6f, 1.9f)
            : new Crag(area, MagmaMesh.Level, 0.6f, 1.5f, 1.9f);

    private static IEnumerable<Rect> Ring(Rect inside, float width) =>
        inside.Frame(width).Where(strip => !strip.IsEmpty).SelectMany(EvenPieces);

    private static IEnumerable<Rect> EvenPieces(Rect strip)
    {
        var length = Math.Max(strip.Width, strip.Height);
        return strip.Cut(length / (1 + (int)(length / 12)) + 0.001f);
    }

    private static IEnumerable<Crag> Stacks(Rect floor)
    {
        foreach (var plot in floor.Grow(7).Frame(18).SelectMany(strip => strip.Cut(9)))
        {
            var dice = new Dice(plot.Center);
            var size = new Vector2(dice.Between(2.5f, 5), dice.Between(2.2f, 4));
            var area = new Rect(plot.Center + dice.Offset(2) - size / 2, size);
            if (dice.Next() < 0.55f && plot.Width > 5 && plot.Height > 5)
                yield return new Crag(area, MagmaMesh.Level, -1.2f, dice.Between(0.2f, 2.6f), 1.6f, Gaps: 0.2f);
        }
    }

    // Rows run the long way, each shifted against the last, which is what makes the columns six-sided.
    private List<Vector2> Sites()
    {
        var turned = Area.Height > Area.Width;
        var (length, breadth) = turned ? (Area.Height, Area.Width) : (Area.Width, Area.Height);
        var (count, rows) = (Fitting(length / Pitch), Fitting(breadth / (0.8f * Pitch)));
        var dice = new Dice(Area.Center);
        var sites = new List<Vector2>();
        for (var row = 0; row < rows; row++)
        for (var i = 0; i < count; i++)
        {
            var cell = new Vector2(i + (row % 2 == 0 ? 0.3f : 0.7f), row + 0.5f) + dice.Offset(0.27f);
            var share = cell / new Vector2(count, rows);
            sites.Add(Area.Min + Area.Size * (turned ? new Vector2(share.Y, share.X) : share));
        }
        return sites;

        static int Fitting(float columns) => Math.Max(1, (int)(columns + 0.5f));
    }

    /// <summary>The part of the area that is nearer to a site than to any other.</summary>
    private List<Vector2> CellOf(Vector2 site, List<Vector2> sites)
    {
        List<Vector2> cell = [Area.Min, new(Area.Max.X, Area.Y), Area.Max, new(Area.X, Area.Max.Y)];
        foreach (var other in sites.Where(other => other != site && Vector2.Distance(other, site) < 3 * Pitch))
        {
            var toward = Vector2.Normalize(other - site);
            cell = Clip(cell, toward, Vector2.Dot((site + other) / 2, toward) - Joint);
        }
        return cell;
    }

    private static List<Vector2> Clip(List<Vector2> outline, Vector2 normal, float limit)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var (here, there) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
            if (here <= 0)
                kept.Add(from);
            if (here * there < 0)
                kept.Add(Vector2.Lerp(from, to, here / (here - there)));
        }
        return kept;
    }

    /// <summary>Knocks the sharp corners off.</summary>
    private List<Vector2> Chip(List<Vector2> outline, ref Dice dice)
    {
        var chipped = new List<Vector2>();
        for (var i = 0; i < outline.Count; i++)
        {
            var corner = outline[i];
            var back = outline[(i + outline.Count - 1) % outline.Count] - corner;
            var ahead = outline[(i + 1) % outline.Count] - corner;
            if (Vector2.Dot(back, ahead) < -0.35f * back.Length() * ahead.Length())
                chipped.Add(corner);
            else
                chipped.AddRange(corner + Along(back, ref dice), corner + Along(ahead, ref dice));
        }
        return chipped;

        Vector2 Along(Vector2 side, ref Dice dice) =>
            side * Math.Min(0.42f, Pitch * dice.Between(0.1f, 0.3f) / side.Length());
    }
}
