/*
 * Checks that physics and the scene agree on headings and angles. A direction on the XZ plane is
 * turned into a fixed-point orientation and from there into a scene rotation, and both must face
 * where the direction points.
 */
using System.Numerics;
using static Varnhold.Utility.PhysicsCoordinateChanger;

namespace Varnhold.Match.Tests;

public sealed class ConversionTests
{
    /// <summary>
    /// Zero degrees is toward −z, and the angle grows toward −x, so +x is −90.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, 1, 180)]
    [InlineData(1, 0, -90)]
    [InlineData(1, -1, -45)]
    public void A_body_turned_to_a_heading_faces_that_way_in_both_spaces(int x, int z, double degrees)
    {
        var direction = FixedVector3.Normalize(new(x, 0, z));
        var orientation = ProjectingVectorToXzPlane(direction);
        // In the scene, forward is +z before rotation.
        var inScene = Vector3.Transform(Vector3.UnitZ, ToSceneRotation(orientation));

        Assert.Equal(degrees, (double)FixedMath.ToDegrees(GetRadianOfProjectingToXzPlane(direction)), 1e-5);
        Assert.Equal(0, (double)FixedVector3.Distance(direction, orientation.Forward), 1e-4);
        Assert.Equal(0, Vector3.Distance(ToScenePosition(direction), inScene), 1e-5);
    }

    [Fact]
    public void Angles_come_back_from_their_rotation_between_0_and_360()
    {
        var angles = ToEulerAngle(ToQuaternion(new FixedVector3(-20, 130, 70)));

        // The −20 returns as 340; the other two angles are already in range.
        Assert.Equal(0, (double)FixedVector3.Distance(new(340, 130, 70), angles), 1e-4);
    }
}
