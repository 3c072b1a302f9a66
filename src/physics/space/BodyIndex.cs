namespace Varnhold.Physics;

/// <summary>The bodies of a space, searchable by place: the many static ones in a grid, the few others in a list.</summary>
internal sealed class BodyIndex
{
    private readonly List<Body> _statics = [];
    private readonly List<Body> _nearby = [];
    private StaticGrid? _grid;
    private long _lastOrder;

    /// <summary>The moving and kinematic bodies, in the order they were added.</summary>
    public List<Body> Mobile { get; } = [];

    public Area? Floor => Grid.Floor;

    private StaticGrid Grid => _grid ??= new StaticGrid(_statics);

    public void Add(Body body)
    {
        body.Order = ++_lastOrder;
        ListToChange(body).Add(body);
    }

    public void Remove(Body body) => ListToChange(body).Remove(body);

    public void StaticsChanged() => _grid = null;

    /// <summary>The bodies whose bounds touch the area, in the order they were added. The list is reused.</summary>
    public List<Body> Near(in Area area)
    {
        _nearby.Clear();
        Grid.Collect(area, _nearby);
        foreach (var body in Mobile)
        {
            if (body.Bounds.Touches(area))
                _nearby.Add(body);
        }
        _nearby.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return _nearby;
    }

    private List<Body> ListToChange(Body body)
    {
        if (body.Kind != BodyKind.Static)
            return Mobile;

        StaticsChanged();
        return _statics;
    }
}
