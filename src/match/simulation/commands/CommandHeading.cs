using System.Numerics;

namespace Varnhold.CommandHandler;

/// <summary>The heading that a command's vector names, whatever size a player gave it.</summary>
internal static class CommandHeading
{
    private const int LeastBits = Fixed64.FractionalBits - 4;
    private const int MostBits = Fixed64.FractionalBits + 10;

    // The squared length of a huge vector overflows and that of a tiny one vanishes. Either would normalise to far
    // more than one, so both are first scaled to an ordinary size by a power of two.
    public static FixedVector3 Of(Command.Vector vector)
    {
        var (x, z) = (vector.RawX, vector.RawZ);
        var bits = BitOperations.Log2(Magnitude(x) | Magnitude(z));
        var excess = bits - Fixed64.FractionalBits;
        (x, z) = bits switch
        {
            > MostBits => (x >> excess, z >> excess),
            < LeastBits => (x << -excess, z << -excess),
            _ => (x, z),
        };
        return new FixedVector3(Fixed64.FromRaw(x), 0, Fixed64.FromRaw(z));
    }

    private static ulong Magnitude(long value) => (ulong)(value < 0 ? -value : value);
}
