namespace Varnhold.Common;

/// <summary>How a <see cref="TurnReader{T}"/> goes through its queue.</summary>
[Flags]
public enum TurnReadMode
{
    None = 0,

    /// <summary>Each record is taken out of the queue as it is read.</summary>
    Dequeue = 1,

    /// <summary>Turns that carried nothing are jumped over.</summary>
    KeyTurn = 2,
}

/// <summary>Hands out the turns of a queue one by one, filling in those that carried nothing.</summary>
public sealed class TurnReader<T>(TurnQueue<T> queue, TurnReadMode mode)
    where T : class
{
    private readonly IEnumerator<TurnRecord<T>>? _enumerator = mode.HasFlag(TurnReadMode.Dequeue)
        ? null
        : queue.GetEnumerator();
    private TurnRecord<T> _record;

    /// <summary>The last turn read; zero before the first.</summary>
    public uint Turn { get; private set; }

    /// <summary>False when no further turn has been received.</summary>
    public bool Read(out T? payload)
    {
        payload = null;
        if (Turn >= queue.TotalTurns)
            return false;

        if (_record.Turn <= Turn)
            _record = NextRecord() ?? new(queue.TotalTurns, null);
        Turn = mode.HasFlag(TurnReadMode.KeyTurn) ? _record.Turn : Turn + 1;
        if (_record.Turn == Turn)
            payload = _record.Payload;
        return true;
    }

    private TurnRecord<T>? NextRecord()
    {
        if (_enumerator is null)
            return queue.Dequeue(out var record) ? record : null;
        return _enumerator.MoveNext() ? _enumerator.Current : null;
    }
}
