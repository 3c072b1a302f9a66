using System.Collections;

namespace Varnhold.Common;

/// <summary>A turn's number with what it carried.</summary>
public readonly record struct TurnRecord<T>(uint Turn, T? Payload)
    where T : class;

/// <summary>The received turns in rising order. A turn that carries nothing is counted but takes no room.</summary>
public sealed class TurnQueue<T>(int capacity) : IEnumerable<TurnRecord<T>>
    where T : class
{
    private readonly List<TurnRecord<T>> _queue = new(Math.Max(capacity, 1));
    private int _head;
    private int _version;

    /// <summary>The highest turn accepted so far.</summary>
    public uint TotalTurns { get; private set; }

    public int Count => _queue.Count - _head;

    /// <summary>False for a turn that is not newer than every turn before it.</summary>
    public bool Enqueue(uint turn, T? payload)
    {
        if (turn <= TotalTurns)
            return false;

        TotalTurns = turn;
        if (payload is not null)
            _queue.Add(new(turn, payload));
        return true;
    }

    public bool Dequeue(out TurnRecord<T> record)
    {
        if (Count == 0)
        {
            record = default;
            return false;
        }

        record = _queue[_head];
        _queue[_head++] = default;
        _version++;
        if (Count == 0)
            Trim();
        return true;
    }

    /// <summary>Moves the held records to the front, so that the room before them is used again.</summary>
    public void Trim()
    {
        _queue.RemoveRange(0, _head);
        _head = 0;
    }

    public IEnumerator<TurnRecord<T>> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Unlike most enumerators, this one goes on after its end when more turns have arrived.</summary>
    private sealed class Enumerator(TurnQueue<T> queue) : IEnumerator<TurnRecord<T>>
    {
        private int _index = -1;
        private int _version = queue._version;

        public TurnRecord<T> Current => _index < 0 ? default : queue._queue[queue._head + _index];

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != queue._version)
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            if (_index + 1 >= queue.Count)
                return false;

            _index++;
            return true;
        }

        public void Reset() => (_index, _version) = (-1, queue._version);

        public void Dispose() { }
    }
}
