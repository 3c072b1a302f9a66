/*
 * Measures and places a grid of equal cells, with PreferredHeight and PlaceChildren both counting
 * through ColumnsIn and RowsFor, so that the height asked for matches the rows filled at the same
 * width.
 */
namespace Varnhold.Engine;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required Vector2 CellSize { get; set; }

    /// <summary>The cells to a row; 0 takes as many as the width holds.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth()
    {
        var count = Members().Count;
        return Extent(Columns > 0 ? Math.Min(Columns, count) : count, 0).X + Padding.Total.X;
    }

    public override float PreferredHeight(float width) =>
        Extent(0, RowsFor(Members().Count, ColumnsIn(width))).Y + Padding.Total.Y;

    internal override void PlaceChildren(Vector2 size)
    {
        var members = Members();
        var columns = ColumnsIn(size.X);
        var block = Extent(Math.Min(columns, members.Count), RowsFor(members.Count, columns));
        var blockMin = new Vector2(Padding.Left, Padding.Bottom) + (size - Padding.Total - block) * Align.Fraction();
        var first = blockMin + new Vector2(0, block.Y - CellSize.Y);
        for (var i = 0; i < members.Count; i++)
        {
            // Rows run downward while y points up: with 3 columns, i = 4 gives the step (1, -1).
            var step = new Vector2(i % columns, -(i / columns));
            members[i].Slot = new Rect(first + step * (CellSize + new Vector2(Gap)), CellSize);
        }
    }

    private static int RowsFor(int count, int columns) => (count + columns - 1) / columns;

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one gap is added to the width first: cells of 50 with
    /// gaps of 10 in 170 give 180.5 / 60, so 3. At least one column keeps RowsFor from dividing by
    /// zero.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Total.X + Gap + 0.5f) / (CellSize.X + Gap)));

    private Vector2 Extent(int columns, int rows) =>
        new(columns * CellSize.X + Gaps(columns), rows * CellSize.Y + Gaps(rows));
}
