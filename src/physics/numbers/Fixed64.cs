using System.Globalization;
using System.Runtime.CompilerServices;

namespace Varnhold.Physics;

/// <summary>A signed fixed-point number with 32 fractional bits, which every machine computes alike.</summary>
public readonly record struct Fixed64(long RawValue) : IComparable<Fixed64>, IFormattable
{
    public const int FractionalBits = 32;
    private const long RawOne = 1L << FractionalBits;

    // Cut rather than rounded: the value is then even, so half and twice of it add up exactly.
    private const long RawPi = 13_493_037_704;

    public static Fixed64 Zero => default;
    public static Fixed64 One => new(RawOne);
    public static Fixed64 Half => new(RawOne / 2);
    public static Fixed64 Pi => new(RawPi);
    public static Fixed64 PiOver2 => new(RawPi / 2);
    public static Fixed64 TwoPi => new(RawPi * 2);
    public static Fixed64 MaxValue => new(long.MaxValue);
    public static Fixed64 MinValue => new(long.MinValue);

    public static Fixed64 FromRaw(long rawValue) => new(rawValue);

    public static implicit operator Fixed64(int value) => new((long)value << FractionalBits);

    /// <summary>Truncates toward zero and saturates; not-a-number becomes zero.</summary>
    public static explicit operator Fixed64(double value) => new((long)(value * RawOne));

    /// <summary>Truncates toward zero and saturates; not-a-number becomes zero.</summary>
    public static explicit operator Fixed64(float value) => (Fixed64)(double)value;

    /// <summary>Truncates toward zero and saturates.</summary>
    public static explicit operator Fixed64(decimal value) =>
        value >= -(decimal)int.MinValue ? MaxValue
        : value <= int.MinValue ? MinValue
        : new((long)(value * RawOne));

    /// <summary>Rounds toward negative infinity.</summary>
    public static explicit operator int(Fixed64 value) => (int)(value.RawValue >> FractionalBits);

    public static explicit operator float(Fixed64 value) => (float)value.RawValue / RawOne;

    public static explicit operator double(Fixed64 value) => (double)value.RawValue / RawOne;

    public static explicit operator decimal(Fixed64 value) => (decimal)value.RawValue / RawOne;

    public static Fixed64 operator +(Fixed64 a, Fixed64 b) => new(a.RawValue + b.RawValue);

    public static Fixed64 operator -(Fixed64 a, Fixed64 b) => new(a.RawValue - b.RawValue);

    public static Fixed64 operator -(Fixed64 value) => new(-value.RawValue);

    /// <summary>Rounds toward negative infinity and wraps, as addition does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fixed64 operator *(Fixed64 a, Fixed64 b)
    {
        var high = Math.BigMul(a.RawValue, b.RawValue, out long low);
        return new((high << FractionalBits) | (low >>> FractionalBits));
    }

    /// <summary>Rounds to nearest, halves away from zero, and saturates. Dividing by zero gives the largest value.</summary>
    public static Fixed64 operator /(Fixed64 a, Fixed64 b)
    {
        if (b.RawValue == 0)
            return MaxValue;

        var divisor = Magnitude(b);
        var quotient = (((UInt128)Magnitude(a) << FractionalBits) + divisor / 2) / divisor;
        var isNegative = (a.RawValue ^ b.RawValue) < 0;
        if (quotient > long.MaxValue)
            return isNegative ? MinValue : MaxValue;
        return new(isNegative ? -(long)quotient : (long)quotient);
    }

    /// <summary>The remainder, with the sign of the dividend; zero for a divisor of zero.</summary>
    public static Fixed64 operator %(Fixed64 a, Fixed64 b) =>
        b.RawValue is 0 or -1 ? Zero : new(a.RawValue % b.RawValue);

    public static bool operator <(Fixed64 a, Fixed64 b) => a.RawValue < b.RawValue;

    public static bool operator >(Fixed64 a, Fixed64 b) => a.RawValue > b.RawValue;

    public static bool operator <=(Fixed64 a, Fixed64 b) => a.RawValue <= b.RawValue;

    public static bool operator >=(Fixed64 a, Fixed64 b) => a.RawValue >= b.RawValue;

    public static Fixed64 Abs(Fixed64 value) =>
        value.RawValue >= 0 ? value
        : value == MinValue ? MaxValue
        : -value;

    public static int Sign(Fixed64 value) => Math.Sign(value.RawValue);

    public static Fixed64 Min(Fixed64 a, Fixed64 b) => a < b ? a : b;

    public static Fixed64 Max(Fixed64 a, Fixed64 b) => a > b ? a : b;

    public static Fixed64 Clamp(Fixed64 value, Fixed64 min, Fixed64 max) => Min(Max(value, min), max);

    public static Fixed64 Floor(Fixed64 value) => new(value.RawValue & -RawOne);

    public static Fixed64 Ceiling(Fixed64 value) => -Floor(-value);

    /// <summary>The square root, rounded to nearest. A negative value, as an overflowed square is, gives zero.</summary>
    public static Fixed64 Sqrt(Fixed64 value)
    {
        if (value.RawValue <= 0)
            return Zero;

        // Long-hand, two bits a round: first the value's own, then the zeros that scale it by one.
        var skipped = (int)long.LeadingZeroCount(value.RawValue) & ~1;
        var digits = value.RawValue << skipped;
        long root = 0;
        long rest = 0;
        for (var bits = 64 - skipped + FractionalBits; bits > 0; bits -= 2)
        {
            rest = (rest << 2) | (digits >>> 62);
            digits <<= 2;
            var trial = (root << 2) | 1;
            var fits = ~((rest - trial) >> 63);
            rest -= trial & fits;
            root = (root << 1) | (fits & 1);
        }
        return new(rest > root ? root + 1 : root);
    }

    public int CompareTo(Fixed64 other) => RawValue.CompareTo(other.RawValue);

    public override string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider) =>
        ((decimal)this).ToString(format ?? "0.#########", formatProvider ?? CultureInfo.InvariantCulture);

    private static ulong Magnitude(Fixed64 value) => (ulong)(value.RawValue < 0 ? -value.RawValue : value.RawValue);
}
