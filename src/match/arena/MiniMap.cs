/*
 * Paints a map as SVG text, from the same ArenaPlan that the scenery uses. Fill appends one path
 * per layer to a shared builder, so the order of its calls is the order of painting and later
 * layers cover earlier ones. Dunes, walls and supplies are each painted twice, first dark and then
 * lighter with a thinner stroke, which leaves a dark outline.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Varnhold.Arenas;

/// <summary>Draws a map from above: exactly its floor, one unit to a cell, with the scene's +z at the top.</summary>
public static class MiniMap
{
    private static readonly Color Healing = Color.Hex(0x5BD96B);

    /// <summary>The picture of the loaded map.</summary>
    public static Sprite Paint() => Paint(MapManager.MapData, ArenaMood.Current);

    public static Sprite Paint(MapData map, ArenaMood mood)
    {
        var plan = new ArenaPlan(map);
        var dunes = plan.Dunes.SelectMany(dune => dune.Pieces).ToList();
        var floor = plan.Floor;
        var svg = new StringBuilder().Append(
            CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {floor.Width} {floor.Height}">"""
        );

        Fill([floor], mood.Sand.At(0.75f), 0);
        // Half of each stroke lies outside its shape, so the dark layer shows (0.9 - 0.2) / 2 =
        // 0.35 around the light one.
        Fill(dunes, Color.Lerp(mood.Dune.Dark, Lighting.Ink, 0.25f), 0.9f);
        Fill(dunes, mood.Dune.Light, 0.2f);
        Fill(plan.Walls, Lighting.Ink, 0.8f);
        Fill(plan.Walls, mood.Rock.At(0.3f), 0.1f);
        Fill(plan.Supplies.SelectMany(Cross), Lighting.Ink, 0.8f);
        Fill(plan.Supplies.SelectMany(Cross), Healing, 0.1f);
        return new SvgSprite("MiniMap", floor.Size, svg.Append("</svg>").ToString());

        // The stroke rounds the corners, and closes the seams between neighbouring rectangles.
        void Fill(IEnumerable<Rect> areas, Color color, float stroke)
        {
            // Channels must lie within 0 to 1: 0.5 gives 7F, but 1.1 would give 118, a digit too
            // many.
            var paint = $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path fill=\"{paint}\" stroke=\"{paint}\" stroke-width=\"{stroke}\" stroke-linejoin=\"round\" d=\""
            );
            // SVG's y runs downward, hence the flip: on a floor from -10 to 10, an area whose top
            // is at 6 starts at 4.
            foreach (var area in areas)
                svg.Append(
                    CultureInfo.InvariantCulture,
                    $"M{area.X - floor.X} {floor.Max.Y - area.Max.Y}h{area.Width}v{area.Height}h{-area.Width}z"
                );
            svg.Append("\"/>");
        }
    }

    private static Rect[] Cross(Vector2 center) =>
        [new(center.X - 1.2f, center.Y - 0.4f, 2.4f, 0.8f), new(center.X - 0.4f, center.Y - 1.2f, 0.8f, 2.4f)];
}
