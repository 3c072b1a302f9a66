namespace Varnhold.Skill;

/// <summary>A range with a shape in the physics space. It touches walls, heroes and the iron box, but never a golem.</summary>
internal abstract class ShapedAttack : IRange
{
    public void GetAttackTargets(RangeData data, List<Body> hits)
    {
        if (data.Skill.Body.Space is { } space)
            Query(space, data.Skill.Position, data.Skill.Forward, hits);
    }

    protected static bool CanAttack(Body body) =>
        body.PhysicsTag.Tag is PhysicsTagDefine.Wall or PhysicsTagDefine.Hero or PhysicsTagDefine.IronBox;

    protected abstract void Query(PhysicsSpace space, FixedVector3 origin, FixedVector3 forward, List<Body> hits);
}

/// <summary>A circle around the action.</summary>
internal sealed class SphereAttack(Fixed64 radius) : ShapedAttack
{
    protected override void Query(PhysicsSpace space, FixedVector3 origin, FixedVector3 forward, List<Body> hits) =>
        space.OverlapSphere(origin, radius, CanAttack, hits);
}

/// <summary>A wedge ahead of the action. Any part of a body may be within the radius, but its centre must be within the angle.</summary>
internal sealed class SectorialAttack(Fixed64 radius, Fixed64 degrees) : ShapedAttack
{
    private readonly Fixed64 _cosineOfHalfAngle = FixedMath.Cos(FixedMath.ToRadians(degrees / 2));

    protected override void Query(PhysicsSpace space, FixedVector3 origin, FixedVector3 forward, List<Body> hits)
    {
        space.OverlapSphere(origin, radius, CanAttack, hits);
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (FixedVector3.Dot(FixedVector3.Normalize(hits[i].Position - origin), forward) < _cosineOfHalfAngle)
                hits.RemoveAt(i);
        }
    }
}

/// <summary>A strip with round ends that runs forward from the action. One wider than it is long is a circle.</summary>
internal sealed class CapsuleAttack(Fixed64 length, Fixed64 width) : ShapedAttack
{
    private readonly Fixed64 _length = length;
    private readonly Fixed64 _radius = width / 2;
    private readonly Fixed64 _endInset = Fixed64.Min(width, length) / 2;

    protected override void Query(PhysicsSpace space, FixedVector3 origin, FixedVector3 forward, List<Body> hits) =>
        space.OverlapCapsule(
            origin + forward * _endInset,
            origin + forward * (_length - _endInset),
            _radius,
            CanAttack,
            hits
        );
}
