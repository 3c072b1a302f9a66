/*
 * Checks fixed-point arithmetic with 32 fractional bits against references that are exact or in
 * double precision. CsCheck draws raw 64-bit values from AnyRaw, and Raw turns them into numbers
 * without conversion. Products and quotients must match BigInteger results bit for bit, roots must
 * be the nearest step, and angle functions must agree within 1e-6.
 */
using System.Numerics;
using CsCheck;

namespace Varnhold.Physics.Tests;

public sealed class Fixed64Tests
{
    /// <summary>
    /// The raw form of 1: a raw value r stands for r / 2^32.
    /// </summary>
    private const long One = 1L << 32;

    private static readonly long[] Awkward = [0, 1, -1, One, -One, 2 * One, long.MaxValue, long.MinValue];

    /// <summary>Raw values of every magnitude, with the ones that trip arithmetic up.</summary>
    private static readonly Gen<long> AnyRaw = Gen.Frequency(
        (8, Gen.Long.Select(Gen.Int[0, 63], (bits, shift) => bits >> shift)),
        (1, Gen.Int[0, Awkward.Length - 1].Select(index => Awkward[index]))
    );

    /// <summary>
    /// Two raws with 32 fractional bits multiply to 64, so the reference shifts right by 32. A
    /// BigInteger shift rounds down: raw -1 times raw 1 gives -1, not 0. The mask and casts then
    /// keep the low 64 bits as a signed number.
    /// </summary>
    [Fact]
    public void A_product_is_exact_rounded_down_and_wrapped() =>
        AnyRaw
            .Select(AnyRaw)
            .Sample(
                (a, b) => (Raw(a) * Raw(b)).RawValue == (long)(ulong)(((BigInteger)a * b >> 32) & ulong.MaxValue),
                iter: 20_000
            );

    [Fact]
    public void A_quotient_is_rounded_to_nearest_and_saturates() =>
        AnyRaw.Select(AnyRaw).Sample((a, b) => (Raw(a) / Raw(b)).RawValue == ExactQuotient(a, b), iter: 20_000);

    [Fact]
    public void A_square_root_is_within_half_a_step() =>
        AnyRaw
            .Where(raw => raw > 0)
            .Sample(
                raw =>
                {
                    // The exact raw root s is the square root of raw * 2^32. Doubling keeps the
                    // half step whole: (2r - 1)² < 4s² < (2r + 1)² says that r is less than half a
                    // step from s, and 4s² is raw << 34.
                    var twice = 2 * (BigInteger)Fixed64.Sqrt(Raw(raw)).RawValue;
                    var square = (BigInteger)raw << 34;
                    return BigInteger.Pow(twice - 1, 2) < square && square < BigInteger.Pow(twice + 1, 2);
                },
                iter: 20_000
            );

    [Fact]
    public void Sine_and_cosine_hold_for_any_angle() =>
        AnyRaw.Sample(
            raw =>
            {
                // A double cannot hold a large raw value, so the reference adds its whole and fractional parts.
                var (wholeSin, wholeCos) = Math.SinCos(raw >> 32);
                // The shift rounds down and the mask is never negative, so the parts add up for
                // negative angles too: -1.5 splits into -2 and 0.5. The sum formulas below join
                // them again.
                var (restSin, restCos) = Math.SinCos((double)(raw & (One - 1)) / One);
                AssertClose(wholeSin * restCos + wholeCos * restSin, FixedMath.Sin(Raw(raw)));
                AssertClose(wholeCos * restCos - wholeSin * restSin, FixedMath.Cos(Raw(raw)));
            },
            iter: 20_000
        );

    /// <summary>
    /// Raw values serve directly as the reference's arguments, because the common factor 2^32
    /// cancels in y / x.
    /// </summary>
    [Fact]
    public void The_arctangent_holds_for_any_point() =>
        AnyRaw
            .Select(AnyRaw)
            .Sample((y, x) => AssertClose(Math.Atan2(y, x), FixedMath.Atan2(Raw(y), Raw(x))), iter: 20_000);

    /// <summary>
    /// Two of the three ranges lie within 100 raw steps of 1 or -1, where the arcsine is steepest
    /// and an error in its input grows most.
    /// </summary>
    [Fact]
    public void The_arcsine_holds_right_up_to_its_ends() =>
        Gen.OneOf(Gen.Long[-One, One], Gen.Long[One - 100, One], Gen.Long[-One, 100 - One])
            .Sample(raw => AssertClose(Math.Asin((double)raw / One), FixedMath.Asin(Raw(raw))), iter: 20_000);

    [Fact]
    public void Conversions_round_as_the_rules_expect()
    {
        // The integer conversion does not cut toward zero, which would give -10.
        Assert.Equal(-11, (int)(Fixed64)(-10.5m));
        // -3e-10 is about -1.29 raw steps and becomes -1, so this conversion does not round down.
        Assert.Equal(-1, ((Fixed64)(-3e-10f)).RawValue);
        Assert.Equal(429_496_736, ((Fixed64)0.1f).RawValue);
        // -0.1 is -429,496,729.6 steps; the fraction is dropped, where rounding to nearest would
        // give ...730.
        Assert.Equal(-429_496_729, ((Fixed64)(-0.1m)).RawValue);
        Assert.Equal(Fixed64.MaxValue, (Fixed64)1e30f);
        Assert.Equal(Fixed64.MinValue, (Fixed64)decimal.MinValue);
        // Conversions stop at the limits, but addition wraps around.
        Assert.Equal(Fixed64.MinValue, Fixed64.MaxValue + Raw(1));
    }

    [Fact]
    public void A_vector_with_no_measurable_length_has_no_direction()
    {
        Assert.Equal(FixedVector3.Zero, FixedVector3.Normalize(FixedVector3.Zero));
        // Raw 60,000 squared and shifted is about 0.84 of a step, which rounds down to 0.
        Assert.Equal(FixedVector3.Zero, FixedVector3.Normalize(new(Raw(60_000), 0, 0)));
        // 50,000 squared is 2.5 billion, above the largest whole part of about 2.147 billion, so
        // the product wraps to a negative number.
        Assert.Equal(FixedVector3.Zero, FixedVector3.Normalize(new(50_000, 0, 0)));
    }

    [Fact]
    public void Rotations_turn_vectors_as_floating_point_ones_do() =>
        Gen.Float[-7, 7]
            .Array[3]
            .Sample(angles =>
            {
                var (yaw, pitch, roll) = (angles[0], angles[1], angles[2]);
                var expected = Vector3.Transform(new(1, 2, 3), Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll));
                var actual = FixedQuaternion
                    .CreateFromYawPitchRoll((Fixed64)yaw, (Fixed64)pitch, (Fixed64)roll)
                    .Transform(new(1, 2, 3));
                return Vector3.Distance(expected, new((float)actual.X, (float)actual.Y, (float)actual.Z)) < 1e-4f;
            });

    private static Fixed64 Raw(long raw) => Fixed64.FromRaw(raw);

    private static void AssertClose(double expected, Fixed64 actual) => Assert.Equal(expected, (double)actual, 1e-6);

    private static long ExactQuotient(long a, long b)
    {
        // Holds for any dividend, including zero and negative ones.
        if (b == 0)
            return long.MaxValue;

        var quotient = BigInteger.DivRem((BigInteger)a << 32, b, out var rest);
        // DivRem cuts toward zero, so a remainder of at least half the divisor moves the result
        // one step outward. For a = 1 and b = 2^33 the quotient is 0 with exactly half left over,
        // giving 1. The sign comes from the operands because a quotient of 0 has none.
        if (2 * BigInteger.Abs(rest) >= BigInteger.Abs(b))
            quotient += Math.Sign(a) * Math.Sign(b);
        return (long)BigInteger.Clamp(quotient, long.MinValue, long.MaxValue);
    }
}
