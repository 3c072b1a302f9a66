using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>Ends an action after so many frames.</summary>
internal sealed class DurationTermination(Fixed64 duration) : ITermination
{
    public bool CanDestroy(in ActionPass pass) => duration != INFINITE_DURATION && pass.Frame >= duration;
}

/// <summary>Ends an action on what it touches, hit or not: an ally stops an arrow as well as an enemy does.</summary>
internal sealed class CollisionTermination(EndCollisionType type) : ITermination
{
    private readonly (bool Walls, bool Fighters) _endsOn = type switch
    {
        EndCollisionType.None => (false, false),
        EndCollisionType.Wall => (true, false),
        EndCollisionType.HeroExcludingCaster => (false, true),
        EndCollisionType.WallOrHeroExcludingCaster => (true, true),
        _ => CombatLog.OutOfRange("end_collision", type, (false, false)),
    };

    public bool CanDestroy(in ActionPass pass)
    {
        foreach (var hit in pass.Hits)
        {
            var tag = hit.PhysicsTag;
            var isFighter = tag.Tag is PhysicsTagDefine.Hero or PhysicsTagDefine.IronBox;
            if (_endsOn.Walls && tag.Tag == PhysicsTagDefine.Wall)
                return true;
            if (_endsOn.Fighters && isFighter && tag.EcsEntity != pass.Launch.Source)
                return true;
        }
        return false;
    }
}

/// <summary>Ends a projectile once it has flown past its range.</summary>
internal sealed class DistanceTermination(Fixed64 maxDistance) : ITermination
{
    private FixedVector3? _destination;

    public bool CanDestroy(in ActionPass pass)
    {
        var (position, forward) = (pass.Skill.Position, pass.Skill.Forward);
        _destination ??= position + forward * maxDistance;
        return FixedVector3.Dot(forward, _destination.Value - position) < 0;
    }

    public ITermination Clone() => new DistanceTermination(maxDistance);
}

/// <summary>Ends a projectile once the spot it was aimed at is no longer ahead of it.</summary>
internal sealed class SpecificPositionTermination : ITermination
{
    public bool CanDestroy(in ActionPass pass) =>
        FixedVector3.Dot(pass.Skill.Forward, pass.Launch.TargetPosition - pass.Skill.Position) <= 0;
}
