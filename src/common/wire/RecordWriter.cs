using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Varnhold.Common;

/// <summary>Writes records: their size, their last field's index, a table of field offsets, then the fields.</summary>
internal sealed class RecordWriter
{
    private readonly List<byte> _bytes = new(128);

    public int Length => _bytes.Count;

    /// <summary>Writes a record's header, to be filled in as its fields follow, and returns where it starts.</summary>
    public int BeginRecord(int fieldCount)
    {
        var record = Length;
        Write(0);
        Write(fieldCount - 1);
        for (var field = 0; field < fieldCount; field++)
            Write(0);
        return record;
    }

    /// <summary>Notes that what is written next is this field of the record.</summary>
    public RecordWriter Field(int record, int index)
    {
        Patch(record + RecordReader.HeaderSize + sizeof(int) * index, Length - record);
        return this;
    }

    /// <summary>Fills in the size that stands first in a record or union.</summary>
    public void End(int start) => Patch(start, Length - start);

    public void WriteNull() => Write(RecordReader.Null);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);

    public void Write(string? text)
    {
        var size = text is null ? RecordReader.Null : Encoding.UTF8.GetByteCount(text);
        Write(size);
        if (size > 0)
            Encoding.UTF8.GetBytes(text, Append(size));
    }

    public void Write(int[]? values)
    {
        Write(values?.Length ?? RecordReader.Null);
        foreach (var value in values ?? [])
            Write(value);
    }

    public byte[] ToArray() => [.. _bytes];

    private Span<byte> Append(int size)
    {
        CollectionsMarshal.SetCount(_bytes, Length + size);
        return CollectionsMarshal.AsSpan(_bytes)[^size..];
    }

    private void Patch(int at, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(CollectionsMarshal.AsSpan(_bytes)[at..], value);
}
