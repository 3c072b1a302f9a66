/*
 * Builds the templates that SkillEntities later copies for each launch. Create reads the row, lets
 * its range type choose the hit volume, the movement and perhaps an extra way to end, and then
 * wraps these parts once for each yaw. The templates of a fan share their parts and even the
 * termination checker, which is why a launch must run a copy and not the template.
 */
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>Turns a row of the skill action table into templates. The row's range type picks the parts.</summary>
internal static class SkillActionFactory
{
    /// <summary>One template, or one for each shot of a fan.</summary>
    public static IEnumerable<SkillAction> Create(int skillActionId)
    {
        var row = DesignManager.Instance.Row<DesignSkillActionData>(skillActionId);
        var (range, movement, arrival) = CreateParts(row);
        ITermination[] terminations =
        [
            new DurationTermination((Fixed64)row.EndDuration),
            new CollisionTermination(row.EndCollision),
        ];
        var checker = new TerminationChecker(arrival is null ? terminations : [.. terminations, arrival]);
        var rules = new HitRules(row);
        // The parts are built at the call, but the templates only as the result is walked, so
        // walking it twice makes new templates around the same parts.
        return Yaws(row).Select(degrees => new SkillAction(row, Turn(degrees), range, movement, rules, checker));
    }

    private static (IRange, IMovement, ITermination?) CreateParts(DesignSkillActionData row)
    {
        // Distance is the size of the volume for ranges that stay with the caster, but the length
        // of the flight for the two cast ranges. Three range parameters are read whatever the
        // type, so each row needs at least three.
        var distance = (Fixed64)row.Distance;
        var first = (Fixed64)row.RangeParameters[0];
        var second = (Fixed64)row.RangeParameters[1];
        var speed = (Fixed64)row.RangeParameters[2];
        // An unknown type is logged and gets a volume that hits nobody, leaving duration and
        // collision to end it.
        return row.Range switch
        {
            RangeType.SelfSingle => (new AssignedAttack(), new NoMovement(), null),
            RangeType.ForwardRectangleCastFromSelf or RangeType.ForwardSectorCastFromSelf => (
                new CapsuleAttack(length: first, width: second),
                new StraightForwardMovement(speed),
                new DistanceTermination(distance)
            ),
            RangeType.CircleFromSelf => (new SphereAttack(distance), new NoMovement(), null),
            RangeType.CircleAlongWithSelf => (new SphereAttack(distance), new AlongWithTargetMovement(), null),
            RangeType.ForwardSectorFromSelf => (new SectorialAttack(distance, degrees: first), new NoMovement(), null),
            RangeType.ForwardRectangleFromSelf => (new CapsuleAttack(distance, width: first), new NoMovement(), null),
            RangeType.ForwardRectangleAlongWithSelf => (
                new CapsuleAttack(distance, width: first),
                new AlongWithTargetMovement(),
                null
            ),
            RangeType.FlyingToDestFromSelf => (
                new NoAttack(),
                new PositionTowardMovement(speed),
                new SpecificPositionTermination()
            ),
            _ => (CombatLog.OutOfRange<IRange>("range", row.Range, new NoAttack()), new NoMovement(), null),
        };
    }

    /// <summary>One shot of a fan always flies straight ahead, so an even fan leans to the right.</summary>
    private static IEnumerable<decimal> Yaws(DesignSkillActionData row)
    {
        if (row.Range != RangeType.ForwardSectorCastFromSelf)
            return [0];

        // At least one shot, which also keeps the division below from dividing by zero.
        var shots = Math.Max((int)row.RangeParameters[3], 1);
        var step = row.RangeParameters[4] / shots;
        // Three shots over 90 degrees step by 30 and give -30, 0 and 30; four over 80 step by 20
        // and give -40, -20, 0 and 20.
        return Enumerable.Range(-(shots / 2), shots).Select(shot => shot * step);
    }

    private static FixedQuaternion Turn(decimal degrees) =>
        PhysicsCoordinateChanger.RotateOnXzPlane(FixedMath.ToRadians((Fixed64)degrees));
}
