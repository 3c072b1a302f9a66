namespace Varnhold.Common;

/// <summary>The match's only source of chance: a 48-bit linear congruential generator, fixed to the bit.</summary>
public sealed class Random(int seed)
{
    private const ulong Multiplier = 0x5DEECE66D;
    private const ulong Increment = 0xB;
    private const ulong StateMask = (1UL << 48) - 1;

    /// <summary>Equal on two clients exactly when they will go on drawing alike.</summary>
    public ulong State { get; private set; } = (ulong)seed;

    public void Seed(int seed) => State = (ulong)seed;

    /// <summary>A number from zero to just below the bound. A bound of zero or less gives zero and draws nothing.</summary>
    public int Next(int maxValue) => maxValue <= 0 ? 0 : (int)((uint)Generate() % (uint)maxValue);

    public ulong Generate() => State = (State * Multiplier + Increment) & StateMask;
}
