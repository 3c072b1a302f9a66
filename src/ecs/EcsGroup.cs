using System.Collections;

namespace Varnhold.Ecs;

/// <summary>The entities that have certain components, always in the order they were created.</summary>
/// <remarks>
/// A walk may create and destroy freely. It never visits an entity created after it began, and skips one that has
/// left the group by the time its turn comes.
/// </remarks>
public sealed class EcsGroup : IReadOnlyList<EcsEntity>
{
    private readonly EcsContext _context;
    private readonly int[] _slots;
    private readonly List<EcsEntity> _members = [];
    private int _version;

    internal EcsGroup(EcsContext context, int[] slots)
    {
        _context = context;
        _slots = slots;
    }

    public int Count => _members.Count;

    internal ReadOnlySpan<int> Slots => _slots;

    public EcsEntity this[int index] => _members[index];

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<EcsEntity> IEnumerable<EcsEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void AddIfMatching(EcsEntity entity)
    {
        foreach (var slot in _slots)
        {
            if (entity.At(slot) is null)
                return;
        }
        _members.Insert(FirstIndexFrom(entity.Id), entity);
        _version++;
    }

    internal void Remove(EcsEntity entity)
    {
        var index = FirstIndexFrom(entity.Id);
        if (index == Count || _members[index] != entity)
            return;

        _members.RemoveAt(index);
        _version++;
    }

    private int FirstIndexFrom(long id)
    {
        var (low, high) = (0, Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _members[middle].Id < id ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    /// <summary>A walk over the group, which finds its place again whenever the group has changed.</summary>
    public struct Enumerator(EcsGroup group) : IEnumerator<EcsEntity>
    {
        private readonly long _lastId = group._context.LastEntityId;
        private int _version = group._version;
        private int _next;
        private EcsEntity? _current;

        public readonly EcsEntity Current => _current!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != group._version)
            {
                _version = group._version;
                _next = _current is null ? 0 : group.FirstIndexFrom(_current.Id + 1);
            }
            if (_next >= group.Count || group[_next].Id > _lastId)
                return false;

            _current = group[_next++];
            return true;
        }

        public void Reset() => (_next, _current) = (0, null);

        public readonly void Dispose() { }
    }
}
