/*
 * Builds the small worlds that the physics tests run in and hides fixed-point conversion behind
 * doubles. Hero, Wall and Trigger each add a body to the one Space and return it, so a test can
 * change it before calling Step. Group rules set in the constructor decide how heroes and triggers
 * meet.
 */
namespace Varnhold.Physics.Tests;

/// <summary>A space with the kinds of body that a match has, placed with ordinary numbers.</summary>
internal sealed class Yard
{
    private readonly CollisionGroup _heroes;
    private readonly CollisionGroup _triggers;

    public Yard()
    {
        _heroes = Space.CreateGroup();
        _triggers = Space.CreateGroup();
        // Heroes ignore one another, while a trigger reports contact with a hero but does not push
        // it.
        Space.SetRule(_heroes, _heroes, CollisionRule.NoBroadPhase);
        Space.SetRule(_heroes, _triggers, CollisionRule.NoSolver);
    }

    public PhysicsSpace Space { get; } = new();

    public static FixedVector3 At(double x, double z) => new((Fixed64)x, 0, (Fixed64)z);

    public Body Hero(double x, double z) => Add(new(BodyKind.Moving, At(x, z), 1, 1, 1) { Group = _heroes });

    public Body Wall(double x, double z, int width = 1, int length = 1) =>
        Add(new(BodyKind.Static, At(x, z), width, 10, length));

    public Body Trigger(string name, double x, double z, BodyKind kind = BodyKind.Static) =>
        Add(new(kind, At(x, z), 2, 10, 2) { Group = _triggers, Tag = name });

    /// <summary>A square floor with a border wall on each side.</summary>
    public void Enclose(int side)
    {
        // The border is 2 thick, so its inner face lies at side / 2: a side of 20 gives walls from
        // 10 to 12. The division is whole, so an odd side would not fit exactly.
        var offset = side / 2 + 1;
        Wall(-offset, 0, 2, side);
        Wall(offset, 0, 2, side);
        Wall(0, -offset, side, 2);
        Wall(0, offset, side, 2);
        Add(new(BodyKind.Static, new(0, -2, 0), side, 2, side));
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            Space.Step();
    }

    private Body Add(Body body)
    {
        Space.Add(body);
        return body;
    }
}
