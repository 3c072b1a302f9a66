/*
 * Wraps one size-checked slice of a message and finds its fields through the offset table behind
 * the header. The constructor checks the size and the table, TryField resolves an index, and the
 * typed readers take their values from there. Malformed sizes and offsets end in a
 * MessageFormatException from Slice. Strings and arrays go through TryArray, which tells a null
 * one from an empty one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Varnhold.Common;

/// <summary>Reads the fields of one received record, never looking outside it. An absent field has its default.</summary>
internal readonly ref struct RecordReader
{
    /// <summary>The size or count that stands for nothing at all.</summary>
    public const int Null = -1;
    public const int HeaderSize = 2 * sizeof(int);
    private const int MaxArraySize = 67_108_864;

    private readonly ReadOnlySpan<byte> _record;
    private readonly int _lastIndex = -1;

    /// <summary>Opens the record at the start of the bytes.</summary>
    public RecordReader(ReadOnlySpan<byte> bytes)
    {
        var size = Int32At(bytes, 0);
        if (size == Null)
            return;

        _record = Slice(bytes, 0, size);
        _lastIndex = Int32At(_record, sizeof(int));
        // Called only for its check. A last index of 2 needs 12 bytes of table after the 8 of
        // header; -1 is a record without fields, and anything lower gives a negative size and
        // throws.
        Slice(_record, HeaderSize, (_lastIndex + 1L) * sizeof(int));
    }

    public bool IsNull => _record.IsEmpty;

    /// <summary>How many bytes the record takes up.</summary>
    public int Size => IsNull ? sizeof(int) : _record.Length;

    public static int Int32At(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadInt32LittleEndian(Slice(bytes, offset, sizeof(int)));

    /// <summary>
    /// The sum is taken as a long, so a huge size cannot wrap round and pass.
    /// </summary>
    public static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, int offset, long size) =>
        offset >= 0 && size >= 0 && offset + size <= bytes.Length
            ? bytes.Slice(offset, (int)size)
            : throw new MessageFormatException("A size or offset points outside the message.");

    public int Int32(int index) => TryField(index, out var field) ? Int32At(field, 0) : 0;

    public long Int64(int index) =>
        TryField(index, out var field) ? BinaryPrimitives.ReadInt64LittleEndian(Slice(field, 0, sizeof(long))) : 0;

    public RecordReader Record(int index) => TryField(index, out var field) ? new(field) : default;

    public string? String(int index) =>
        TryArray(index, 1, out var count, out var items) ? Encoding.UTF8.GetString(items[..count]) : null;

    public int[]? Int32Array(int index)
    {
        if (!TryArray(index, sizeof(int), out var count, out var items))
            return null;

        // The limit counts bytes here, which allows 16,777,216 values; RecordArray counts entries.
        // The product cannot overflow, as TryArray has already fitted it into the bytes at hand.
        CheckArraySize(count * sizeof(int));
        var values = new int[count];
        for (var i = 0; i < count; i++)
            values[i] = Int32At(items, i * sizeof(int));
        return values;
    }

    public T?[]? RecordArray<T>(int index, Func<RecordReader, T?> read)
        where T : class
    {
        if (!TryArray(index, sizeof(int), out var count, out var items))
            return null;

        CheckArraySize(count);
        var values = new T?[count];
        for (var i = 0; i < count; i++)
        {
            // Entries have no offsets, so the size of each leads to the next; a null entry takes 4
            // bytes.
            var record = new RecordReader(items);
            values[i] = read(record);
            items = items[record.Size..];
        }
        return values;
    }

    /// <summary>
    /// An index past the last one, or an offset of zero, means the field is absent. The field's
    /// bytes run on to the record's end, as the table stores no lengths.
    /// </summary>
    private bool TryField(int index, out ReadOnlySpan<byte> field)
    {
        var offset = index <= _lastIndex ? Int32At(_record, HeaderSize + index * sizeof(int)) : 0;
        field = Slice(_record, offset, (long)_record.Length - offset);
        return offset != 0;
    }

    /// <summary>Believes a count only if the bytes at hand could hold that many items.</summary>
    private bool TryArray(int index, int leastItemSize, out int count, out ReadOnlySpan<byte> items)
    {
        count = TryField(index, out items) ? Int32At(items, 0) : Null;
        if (count == Null)
            return false;

        items = items[sizeof(int)..];
        Slice(items, 0, (long)count * leastItemSize);
        return true;
    }

    private static void CheckArraySize(int size)
    {
        if (size > MaxArraySize)
            throw new MessageFormatException("An array is longer than a message may carry.");
    }
}
