namespace Varnhold.Maps;

/// <summary>An A* search over a map's cells, in fixed point so that every client finds the same path.</summary>
public sealed class FixAStarV2
{
    private const int MaxLoopCount = 1500;
    private const int WarningLoopCount = 1350;
    private const int None = -1;

    private static readonly IntVector2[] Steps =
    [
        new(-1, -1),
        new(-1, 0),
        new(-1, 1),
        new(0, -1),
        new(0, 1),
        new(1, -1),
        new(1, 0),
        new(1, 1),
    ];

    private readonly MapData _mapData;
    private readonly Node[] _mapNodes;
    private readonly Fixed64[] _lengths;
    private readonly OpenSet _openSet = new(MaxLoopCount * Steps.Length);
    private int _search;

    /// <param name="map">A map whose clearance grid has been made.</param>
    public FixAStarV2(MapData map)
    {
        _mapData = map;
        _mapNodes = new Node[map.Size.X * map.Size.Y];
        _lengths = new Fixed64[_mapNodes.Length];
        for (var x = 1; x <= map.Size.X; x++)
        for (var y = 1; y <= map.Size.Y; y++)
        {
            var cell = new IntVector2(x, y);
            _mapNodes[GetNodeIndex(cell)] = new Node { Cell = cell, PassableSize = map.GetPassSize(x, y) };
        }
    }

    /// <summary>The waypoints from start to goal for a mover of the given size; empty when there is no way.</summary>
    public List<FixedVector3> GetPath(FixedVector3 start, FixedVector3 goal, int size)
    {
        var path = new List<FixedVector3>();
        GetPath(start, goal, size, path);
        return path;
    }

    /// <summary>Replaces the contents of <paramref name="path"/>, so that a search allocates nothing.</summary>
    public void GetPath(FixedVector3 start, FixedVector3 goal, int size, List<FixedVector3> path)
    {
        path.Clear();
        var (startCell, goalCell) = (_mapData.ToMapPosition(start), _mapData.ToMapPosition(goal));
        if (!_mapData.Contains(startCell) || !_mapData.Contains(goalCell))
            return;
        var (first, last) = (GetNodeIndex(startCell), GetNearPassableNode(goalCell, size));
        if (last == None)
            return;

        _search++;
        _openSet.Clear();
        Reach(first, None, 0, _mapNodes[last].Cell);
        for (var count = 1; count <= MaxLoopCount && !_openSet.IsEmpty; count++)
        {
            var current = _openSet.TakeMinScoreNode();
            if (current != last)
            {
                Expand(current, size, _mapNodes[last].Cell);
                continue;
            }
            ConstructPath(first, last, start, goal, path);
            if (count > WarningLoopCount)
                Log.Warning($"[A*] loopCount {count} length {path.Count}");
            return;
        }
    }

    private void Expand(int current, int size, IntVector2 goal)
    {
        ref var node = ref _mapNodes[current];
        node.Slot = None;
        foreach (var step in Steps)
        {
            var next = PassableNode(node.Cell + step, size);
            if (next != None)
                Reach(next, current, node.GScore + GetLength(step), goal);
        }
    }

    private void Reach(int index, int from, Fixed64 cost, IntVector2 goal)
    {
        ref var node = ref _mapNodes[index];
        var isNew = node.Search != _search;
        if (!isNew && (node.Slot == None || cost >= node.GScore))
            return;

        (node.Search, node.PreviousNode, node.GScore) = (_search, from, cost);
        var score = cost + GetLength(goal - node.Cell);
        if (isNew)
            node.Slot = _openSet.Add(index, score);
        else
            _openSet.Rescore(node.Slot, score);
    }

    // The path's ends are the positions that were asked for, never the centres of their cells.
    private void ConstructPath(int first, int last, FixedVector3 start, FixedVector3 goal, List<FixedVector3> path)
    {
        path.Add(goal);
        if (last == first)
            return;
        for (var node = _mapNodes[last].PreviousNode; node != first; node = _mapNodes[node].PreviousNode)
            path.Add(_mapData.ToPhysicsPosition(_mapNodes[node].Cell));
        path.Add(start);
        path.Reverse();
    }

    private int GetNearPassableNode(IntVector2 cell, int size)
    {
        var node = PassableNode(cell, size);
        for (var i = 0; node == None && i < Steps.Length; i++)
            node = PassableNode(cell + Steps[i], size);
        return node;
    }

    private int PassableNode(IntVector2 cell, int size) =>
        _mapData.Contains(cell) && GetNodeIndex(cell) is var index && size < _mapNodes[index].PassableSize
            ? index
            : None;

    // Square roots would be most of a search's cost, and a map has only as many distinct ones as it has cells.
    private Fixed64 GetLength(IntVector2 offset)
    {
        var (x, y) = (Math.Abs(offset.X), Math.Abs(offset.Y));
        ref var length = ref _lengths[x * _mapData.Size.Y + y];
        if (length == Fixed64.Zero)
            length = new FixedVector3(x, 0, y).Length();
        return length;
    }

    private int GetNodeIndex(IntVector2 cell) => (cell.X - 1) * _mapData.Size.Y + (cell.Y - 1);

    private struct Node
    {
        public IntVector2 Cell;
        public uint PassableSize;

        /// <summary>The search that wrote the fields below; those of earlier searches are never read.</summary>
        public int Search;
        public int PreviousNode;
        public Fixed64 GScore;

        /// <summary>Its slot in the open set, or none once it is closed.</summary>
        public int Slot;
    }
}
