using System.Numerics;

namespace Varnhold.CommandHandler;

/// <summary>Carries out the two commands whose vector is a heading.</summary>
internal static class MoveCommandExecutor
{
    private const int LeastBits = Fixed64.FractionalBits - 4;
    private const int MostBits = Fixed64.FractionalBits + 10;

    /// <summary>Sets the hero walking; the zero vector stops it.</summary>
    public static void Walk(EcsEntity hero, Command.Vector vector) =>
        hero.Get<DirectionComponent>().SetDirection(Heading(vector));

    /// <summary>Stops the hero and turns it on the spot.</summary>
    public static void Face(EcsEntity hero, Command.Vector vector)
    {
        var direction = hero.Get<DirectionComponent>();
        direction.Stop();
        if (direction.Enabled)
            hero.TurnTo(PhysicsCoordinateChanger.ProjectingVectorToXzPlane(Heading(vector)));
    }

    // The squared length of a huge vector overflows and that of a tiny one vanishes. Either would normalise to far
    // more than one, so both are first scaled to an ordinary size by a power of two.
    private static FixedVector3 Heading(Command.Vector vector)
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
