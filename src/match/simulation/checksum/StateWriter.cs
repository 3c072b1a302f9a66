/*
 * Packs values into one growing array, so the same writes in the same order give the same bytes.
 * Each Write gets its room from Take, directly or through another Write. Bytes shows what was
 * written since the last Clear, which rewinds but keeps the array.
 */
using System.Buffers.Binary;

namespace Varnhold.EcsComponent;

/// <summary>Encodes match state as little-endian bytes for the checksum, in a buffer it reuses.</summary>
public sealed class StateWriter
{
    private byte[] _buffer = new byte[4096];
    private int _length;

    /// <summary>
    /// A view of the array, not a copy: writes after Clear can change what it shows.
    /// </summary>
    public ReadOnlySpan<byte> Bytes => _buffer.AsSpan(0, _length);

    public void Clear() => _length = 0;

    /// <summary>Writes up to three flags as one byte.</summary>
    public void Write(bool first, bool second = false, bool third = false) =>
        Take(1)[0] = (byte)((first ? 1 : 0) | (second ? 2 : 0) | (third ? 4 : 0));

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void Write(Fixed64 value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value.RawValue);

    public void Write(FixedVector3 value)
    {
        Write(value.X);
        Write(value.Y);
        Write(value.Z);
    }

    public void Write(ReadOnlySpan<int> values)
    {
        // The length goes first so that [1] then [2, 3] differs from [1, 2] then [3].
        Write(values.Length);
        foreach (var value in values)
            Write(value);
    }

    private Span<byte> Take(int count)
    {
        if (_length + count > _buffer.Length)
            Array.Resize(ref _buffer, _buffer.Length * 2);
        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }
}
