/*
 * Checks how a queue of numbered turns is filled, read and walked. A TurnReader turns the sparse
 * records into a run of turns, and its mode decides whether empty turns are skipped and whether
 * records are taken out.
 */
namespace Varnhold.Common.Tests;

public sealed class TurnTests
{
    private readonly TurnQueue<string> _queue = new(capacity: 0);

    [Theory]
    [InlineData(TurnReadMode.Dequeue, "1 2b 3 4 5e 6 7g", 0)]
    [InlineData(TurnReadMode.None, "1 2b 3 4 5e 6 7g", 3)]
    [InlineData(TurnReadMode.Dequeue | TurnReadMode.KeyTurn, "2b 5e 6 7g", 0)]
    public void A_reader_fills_in_the_turns_that_carried_nothing(TurnReadMode mode, string expected, int recordsLeft)
    {
        var reader = new TurnReader<string>(_queue, mode);
        List<string> read = [];
        void ReadAll()
        {
            while (reader.Read(out var payload))
                read.Add($"{reader.Turn}{payload}");
        }

        _queue.Enqueue(2, "b");
        _queue.Enqueue(5, "e");
        // Turn numbers must rise, so one at or below the last is refused.
        Assert.False(_queue.Enqueue(4, "late"));
        Assert.False(_queue.Enqueue(5, "repeated"));
        // Turn 6 is read in each mode though it carries nothing, while only b, e and g count as
        // the 3 records left.
        _queue.Enqueue(6, null);
        ReadAll();
        _queue.Enqueue(7, "g");
        ReadAll();

        Assert.Equal(expected, string.Join(' ', read));
        Assert.Equal(recordsLeft, _queue.Count);
    }

    [Fact]
    public void Trimming_keeps_the_records_and_only_taking_one_spoils_a_walk()
    {
        _queue.Enqueue(1, "a");
        _queue.Enqueue(2, "b");
        using var walk = _queue.GetEnumerator();
        // Adding a record after the walk was created does not spoil it.
        _queue.Enqueue(3, "c");
        Assert.True(walk.MoveNext());

        _queue.Dequeue(out _);
        _queue.Trim();

        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Equal([new(2, "b"), new(3, "c")], _queue);
    }
}
