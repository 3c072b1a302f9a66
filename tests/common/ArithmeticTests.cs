/*
 * Pins the random draws and the CRC32 to exact values, and checks that summing a block equals
 * feeding its bytes in singly.
 */
using CsCheck;

namespace Varnhold.Common.Tests;

public sealed class ArithmeticTests
{
    [Fact]
    public void A_seed_gives_its_known_draws_and_an_empty_range_takes_none()
    {
        var random = new Random(1);
        // Bounds 0 and -5 are the empty ranges: a draw spent on them would shift the later
        // results.
        int[] bounds = [100, 0, 100, -5, 1, 100, 100];

        Assert.Equal([48, 0, 59, 0, 0, 5, 88], bounds.Select(random.Next));
    }

    /// <summary>
    /// A step is state * 0x5DEECE66D + 0xB modulo 2^48. Seed -1 stands for 2^48 - 1, which gives
    /// the value below.
    /// </summary>
    [Fact]
    public void A_negative_seed_counts_back_from_the_top_of_the_state() =>
        Assert.Equal((1UL << 48) - 0x5DEECE66D + 0xB, new Random(-1).Generate());

    [Fact]
    public void The_checksum_is_the_standard_one_without_its_inversions()
    {
        Assert.Equal(0xCA6598D0, CRC32.Checksum("abc"u8, 0));
        // The standard form starts from all ones and inverts the result, so the caller does both.
        Assert.Equal(0xCBF43926, ~CRC32.Checksum("123456789"u8, uint.MaxValue));
        // A count past the end is cut to the array, leaving "abc".
        Assert.Equal(0xCA6598D0, CRC32.Checksum("--abc"u8.ToArray(), 2, int.MaxValue, 0));
    }

    [Fact]
    public void A_block_sums_as_its_bytes_do_one_by_one() =>
        Gen
            .Byte.Array[0, 70]
            .Select(Gen.UInt)
            .Sample(
                (bytes, start) =>
                    CRC32.Checksum(bytes, start) == bytes.Aggregate(start, (crc, next) => CRC32.Checksum([next], crc))
            );
}
