using System.Buffers.Binary;

namespace Varnhold.Common;

/// <summary>The reflected CRC-32 without its two inversions, so that each call simply continues the last.</summary>
public static class CRC32
{
    private const uint Polynomial = 0xEDB88320;
    private const int Stride = sizeof(ulong);

    // Row n holds the effect of a byte that has n more bytes behind it, which lets eight be taken in one step.
    private static readonly uint[] CrcTable = BuildTable();

    /// <summary>Covers the bytes from the offset on, as many of the count as the array has.</summary>
    public static uint Checksum(byte[] bytes, int offset, int count, uint crc)
    {
        var end = (int)Math.Min(bytes.Length, (long)offset + count);
        return end <= offset ? crc : Checksum(bytes.AsSpan(offset..end), crc);
    }

    public static uint Checksum(ReadOnlySpan<byte> bytes, uint crc)
    {
        var table = CrcTable.AsSpan(0, Stride * 256);
        for (; bytes.Length >= Stride; bytes = bytes[Stride..])
        {
            var block = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ crc;
            crc =
                table[7 * 256 + (byte)block]
                ^ table[6 * 256 + (byte)(block >> 8)]
                ^ table[5 * 256 + (byte)(block >> 16)]
                ^ table[4 * 256 + (byte)(block >> 24)]
                ^ table[3 * 256 + (byte)(block >> 32)]
                ^ table[2 * 256 + (byte)(block >> 40)]
                ^ table[1 * 256 + (byte)(block >> 48)]
                ^ table[(byte)(block >> 56)];
        }
        foreach (var value in bytes)
            crc = table[(byte)(crc ^ value)] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[Stride * 256];
        for (var i = 0; i < table.Length; i++)
        {
            var entry = i < 256 ? (uint)i : table[i - 256];
            for (var bit = 0; bit < 8; bit++)
                entry = (entry >> 1) ^ ((entry & 1) * Polynomial);
            table[i] = entry;
        }
        return table;
    }
}
