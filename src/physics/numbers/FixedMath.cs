namespace Varnhold.Physics;

/// <summary>Trigonometry in radians, computed from integers alone and good to about eight decimals.</summary>
public static class FixedMath
{
    private const long TurnsPerRadian = 2_935_890_503_282_001_226; // 2^64 / 2π
    private const ulong RadiansPerTurn = 26_986_075_409; // 2π × 2^32
    private const ulong QuarterTurn = 1UL << 62;
    private const long One = 1L << Fixed64.FractionalBits;
    private const long TanOfPiOver8 = 1_779_033_704;

    // Power series in x², highest term first.
    private static ReadOnlySpan<long> SineSeries => [One / 362_880, -One / 5040, One / 120, -One / 6, One];

    private static ReadOnlySpan<long> CosineSeries =>
        [-One / 3_628_800, One / 40_320, -One / 720, One / 24, -One / 2, One];

    private static ReadOnlySpan<long> ArctangentSeries =>
        [-One / 19, One / 17, -One / 15, One / 13, -One / 11, One / 9, -One / 7, One / 5, -One / 3, One];

    public static Fixed64 ToRadians(Fixed64 degrees) => degrees * Fixed64.Pi / 180;

    public static Fixed64 ToDegrees(Fixed64 radians) => radians * 180 / Fixed64.Pi;

    public static Fixed64 Sin(Fixed64 radians) => SineOfPhase(Phase(radians));

    public static Fixed64 Cos(Fixed64 radians) => SineOfPhase(Phase(radians) + QuarterTurn);

    /// <summary>The arcsine; a value beyond ±1 counts as ±1.</summary>
    public static Fixed64 Asin(Fixed64 value)
    {
        value = Fixed64.Clamp(value, -1, 1);

        // Two roots keep the precision that the root of the product loses next to ±1.
        return Atan2(value, Fixed64.Sqrt(1 - value) * Fixed64.Sqrt(1 + value));
    }

    /// <summary>The angle of the point (x, y), from −π to π; zero for the origin.</summary>
    public static Fixed64 Atan2(Fixed64 y, Fixed64 x)
    {
        if (y == 0)
            return x < 0 ? Fixed64.Pi : 0;

        var rise = Fixed64.Abs(y);
        var run = Fixed64.Abs(x);
        var angle = rise <= run ? AtanUpToOne(rise / run) : Fixed64.PiOver2 - AtanUpToOne(run / rise);
        if (x < 0)
            angle = Fixed64.Pi - angle;
        return y < 0 ? -angle : angle;
    }

    /// <summary>The angle as a fraction of a turn in 64 bits, so whole turns fall away by overflow.</summary>
    private static ulong Phase(Fixed64 radians) =>
        (ulong)(Math.BigMul(radians.RawValue, TurnsPerRadian) >> Fixed64.FractionalBits);

    private static Fixed64 SineOfPhase(ulong phase)
    {
        var withinHalf = phase % (2 * QuarterTurn);
        var fromZero = Math.Min(withinHalf, 2 * QuarterTurn - withinHalf);
        var isNearZero = fromZero <= QuarterTurn / 2;
        var x = Fixed64.FromRaw(
            (long)Math.BigMul(isNearZero ? fromZero : QuarterTurn - fromZero, RadiansPerTurn, out _)
        );
        var magnitude = isNearZero ? x * Sum(SineSeries, x * x) : Sum(CosineSeries, x * x);
        return phase < 2 * QuarterTurn ? magnitude : -magnitude;
    }

    private static Fixed64 AtanUpToOne(Fixed64 ratio)
    {
        if (ratio.RawValue <= TanOfPiOver8)
            return ratio * Sum(ArctangentSeries, ratio * ratio);

        // The series converges too slowly up here, so measure back from the diagonal.
        var shortfall = (1 - ratio) / (1 + ratio);
        return Fixed64.PiOver2 * Fixed64.Half - shortfall * Sum(ArctangentSeries, shortfall * shortfall);
    }

    private static Fixed64 Sum(ReadOnlySpan<long> series, Fixed64 square)
    {
        var sum = Fixed64.Zero;
        foreach (var coefficient in series)
            sum = sum * square + Fixed64.FromRaw(coefficient);
        return sum;
    }
}
