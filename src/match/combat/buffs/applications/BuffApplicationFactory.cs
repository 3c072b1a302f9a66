/*
 * Builds the list of applications that BuffSystem runs over each bearer in each frame. Every entry
 * but the two damage ones pairs an attribute type with a lookup, and the class of the entry
 * decides how buffs merge: Fixed and Vector3 add, Bool takes any true, Common keeps the last. A
 * lookup that finds no component gives null, and the entry then leaves that entity alone.
 * DurationRate has no entry, since it sets the buff's own length and nothing on the entity.
 */
using static Varnhold.Buff.AttributeType;

namespace Varnhold.Buff;

/// <summary>Where on an entity each attribute lives, and how several buffs on it combine.</summary>
internal static class BuffApplicationFactory
{
    /// <summary>
    /// Bool entries merge with a logical or, so a Dash's true for MovementAbility outlasts a Stun's
    /// false in the merged value, whichever came first. The two damage entries reset nothing; they
    /// add to the records that wait at that moment.
    /// </summary>
    public static IBuffApplication[] CreateAll() =>
        [
            new FixedBuffApplication(MovementSpeed, entity => entity.Find<DirectionComponent>()?.SpeedAttribute),
            new FixedBuffApplication(MotionSpeed, entity => entity.Find<SkillCasterComponent>()?.Speed),
            new FixedBuffApplication(AttackPoint, entity => entity.Find<AttackPointComponent>()?.AtkAttribute),
            new BoolBuffApplication(MovementAbility, entity => entity.Find<DirectionComponent>()?.CanMoveAttribute),
            new BoolBuffApplication(
                SkillCasterAbility,
                entity => entity.Find<SkillCasterComponent>()?.CanCastAttribute
            ),
            new Vector3BuffApplication(
                MovementDirection,
                entity => entity.Find<DirectionComponent>()?.MovementDirectionAttribute
            ),
            new Vector3BuffApplication(
                RotationDirection,
                entity => entity.Find<DirectionComponent>()?.RotationDirectionAttribute
            ),
            new BoolBuffApplication(
                MovementSpeedAbility,
                entity => entity.Find<DirectionComponent>()?.DoesApplySpeedAttribute
            ),
            new MinusDamagePointBuffApplication(),
            new AttackDamageIncreaseBuffApplication(),
            new BoolBuffApplication(DotResistance, entity => entity.Find<DotComponent>()?.DotResistance),
            new BoolBuffApplication(HotResistance, entity => entity.Find<DotComponent>()?.HotResistance),
            new BoolBuffApplication(
                DebuffResistance,
                entity => entity.Get<BuffComponent>().BuffManager.DebuffResistance
            ),
            new BoolBuffApplication(BuffResistance, entity => entity.Get<BuffComponent>().BuffManager.BuffResistance),
            new CommonBuffApplication(CrossWall, entity => entity.Find<PhysicsEntityComponent>()?.CollisionGroup),
            new BoolBuffApplication(ImmuneStun, entity => entity.Get<BuffComponent>().BuffManager.ImmuneStun),
            new BoolBuffApplication(ImmuneBeatBack, entity => entity.Get<BuffComponent>().BuffManager.ImmuneBeatBack),
            new BoolBuffApplication(ImmuneDamage, entity => entity.Find<DamageReceiverComponent>()?.ImmuneDamage),
            new FixedBuffApplication(Vision, entity => entity.Find<HeroComponent>()?.ViewDistance),
            new BoolBuffApplication(Perspective, entity => entity.Find<HeroComponent>()?.Perspective),
        ];
}
