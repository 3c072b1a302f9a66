namespace Varnhold.Physics;

/// <summary>The static bodies sorted into square cells, so that a search costs the same on any size of map.</summary>
internal sealed class StaticGrid
{
    private const int MaxCellsPerSide = 256;

    private readonly Area _extent;
    private readonly int _cellShift = Fixed64.FractionalBits + 1;
    private readonly int _columns;
    private readonly List<Body>?[] _cells = [];

    public StaticGrid(IEnumerable<Body> statics)
    {
        List<Body> standing = [];
        foreach (var body in statics)
        {
            if (body.IsFloor)
                Floor = body.Footprint.Union(Floor ?? body.Footprint);
            else
                standing.Add(body);
        }
        if (standing.Count == 0)
            return;

        _extent = standing.Select(body => body.Bounds).Aggregate((all, next) => all.Union(next));
        while (Math.Max(Column(_extent.X.Max), Row(_extent.Z.Max)) >= MaxCellsPerSide)
            _cellShift++;
        _columns = Column(_extent.X.Max) + 1;
        _cells = new List<Body>?[_columns * (Row(_extent.Z.Max) + 1)];
        standing.ForEach(Insert);
    }

    /// <summary>The rectangle that the floor covers, if the space has one.</summary>
    public Area? Floor { get; }

    /// <summary>Adds each body whose bounds touch the area, once.</summary>
    public void Collect(in Area area, List<Body> found)
    {
        if (_cells.Length == 0 || !area.Touches(_extent))
            return;

        var (left, right) = (Column(area.X.Min), Column(area.X.Max));
        var (top, bottom) = (Row(area.Z.Min), Row(area.Z.Max));
        for (var row = top; row <= bottom; row++)
        for (var column = left; column <= right; column++)
        {
            if (_cells[row * _columns + column] is not { } cell)
                continue;

            foreach (var body in cell)
            {
                // A body that spans several cells counts in the first that it shares with the area.
                var bounds = body.Bounds;
                if (
                    bounds.Touches(area)
                    && column == Math.Max(left, Column(bounds.X.Min))
                    && row == Math.Max(top, Row(bounds.Z.Min))
                )
                    found.Add(body);
            }
        }
    }

    private void Insert(Body body)
    {
        var bounds = body.Bounds;
        for (var row = Row(bounds.Z.Min); row <= Row(bounds.Z.Max); row++)
        for (var column = Column(bounds.X.Min); column <= Column(bounds.X.Max); column++)
            (_cells[row * _columns + column] ??= []).Add(body);
    }

    private int Column(Fixed64 x) => CellOf(x, _extent.X);

    private int Row(Fixed64 z) => CellOf(z, _extent.Z);

    private int CellOf(Fixed64 value, Interval extent) =>
        (int)((Fixed64.Clamp(value, extent.Min, extent.Max) - extent.Min).RawValue >>> _cellShift);
}
