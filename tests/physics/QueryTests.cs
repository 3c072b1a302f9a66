/*
 * Checks sphere, capsule and ray queries against results worked out independently. Random turned
 * boxes go into a space, and Box.DistanceTo gives the flat distance that decides whether a query
 * should have found each of them. The ray test instead uses a fixed yard in which each extra body
 * has one reason to be left out.
 */
using System.Numerics;
using CsCheck;
using static Varnhold.Physics.Tests.Yard;

namespace Varnhold.Physics.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// Half-width of the band around the radius in which the reference is too coarse to judge and
    /// either answer passes.
    /// </summary>
    private const float Doubt = 0.03f;

    private static readonly Gen<Vector2> AnyPoint = Gen.Float[-8, 8]
        .Select(Gen.Float[-8, 8], (x, z) => new Vector2(x, z));

    private static readonly Gen<Box> AnyBox = Gen.Select(
        AnyPoint,
        Gen.Int[1, 7],
        Gen.Int[1, 7],
        Gen.Float[-4, 4],
        Gen.Enum<BodyKind>(),
        (centre, width, length, yaw, kind) => new Box(centre, width, length, yaw, kind)
    );

    [Fact]
    public void Spheres_and_capsules_find_what_plain_geometry_finds() =>
        Gen.Select(AnyBox.Array[1, 12], AnyPoint, AnyPoint, Gen.Float[0.1f, 4])
            .Sample(
                (boxes, start, end, radius) =>
                {
                    var space = new PhysicsSpace();
                    var bodies = boxes.Select(box => box.AddTo(space)).ToList();
                    List<Body> inSphere = [];
                    List<Body> inCapsule = [];

                    space.OverlapSphere(At(start.X, start.Y), (Fixed64)radius, _ => true, inSphere);
                    space.OverlapCapsule(At(start.X, start.Y), At(end.X, end.Y), (Fixed64)radius, _ => true, inCapsule);

                    // Filtering the bodies keeps their order of adding, so equality demands that
                    // order from the query and rules out duplicates.
                    Assert.Equal(bodies.Where(inSphere.Contains), inSphere);
                    Assert.Equal(bodies.Where(inCapsule.Contains), inCapsule);
                    foreach (var (box, body) in boxes.Zip(bodies))
                    {
                        // The axis is at most about 22.6 long, so 500 intervals put each of its
                        // points within 0.023 of a sample. That error stays inside Doubt.
                        var alongAxis = Enumerable.Range(0, 501).Select(i => Vector2.Lerp(start, end, i / 500f));
                        AssertFoundIfWithin(radius, box.DistanceTo(start), inSphere.Contains(body));
                        AssertFoundIfWithin(radius, alongAxis.Min(box.DistanceTo), inCapsule.Contains(body));
                    }
                },
                iter: 1000
            );

    [Fact]
    public void A_ray_reports_each_entry_within_its_length_nearest_first()
    {
        var yard = new Yard();
        // Added before the nearer wall, so the expected order can only come from distance.
        var far = yard.Wall(8, 0, 2, 2);
        var near = yard.Wall(3, 0, 2, 2);
        // Its near face is at 11.5, beyond the ray's length of 10. The next two lie behind the
        // start and beside the ray.
        yard.Wall(12, 0);
        yard.Wall(-3, 0);
        yard.Wall(5, 2);
        yard.Trigger("filtered out", 5, 0);
        yard.Wall(6, 0).Rule = CollisionRule.NoBroadPhase;
        List<RayHit> hits = [];

        yard.Space.RayCast(At(0, 0), At(1, 0), 10, body => body.Tag is null, hits);

        Assert.Equal([new(near, At(2, 0), 2), new(far, At(7, 0), 7)], hits);
    }

    private static void AssertFoundIfWithin(float radius, float distance, bool isFound)
    {
        if (Math.Abs(distance - radius) > Doubt)
            Assert.Equal(distance < radius, isFound);
    }

    private sealed record Box(Vector2 Centre, int Width, int Length, float Yaw, BodyKind Kind)
    {
        public Body AddTo(PhysicsSpace space)
        {
            var body = new Body(Kind, At(Centre.X, Centre.Y), Width, 1, Length)
            {
                Orientation = FixedQuaternion.CreateFromAxisAngle(FixedVector3.Up, (Fixed64)Yaw),
            };
            space.Add(body);
            return body;
        }

        public float DistanceTo(Vector2 point)
        {
            // Turns the point back into the box's own frame. A positive turn about the up axis
            // carries x toward negative z, so in this x, z plane the inverse is a rotation by plus
            // Yaw.
            var local = Vector2.Transform(point - Centre, Matrix3x2.CreateRotation(Yaw));
            // Only the excess over the half sizes counts, and a point inside gives 0. For a 2 by 4
            // box, local (3, 1) leaves (2, 0), a distance of 2.
            return Vector2.Max(Vector2.Abs(local) - new Vector2(Width, Length) / 2, Vector2.Zero).Length();
        }
    }
}
