using static Varnhold.Buff.AttributeType;

namespace Varnhold.Buff;

/// <summary>Where on an entity each attribute lives, and how several buffs on it combine.</summary>
internal static class BuffApplicationFactory
{
    public static IBuffApplication[] CreateAll() =>
        [
            Sum(MovementSpeed, entity => entity.Find<DirectionComponent>()?.SpeedAttribute),
            Sum(MotionSpeed, entity => entity.Find<SkillCasterComponent>()?.Speed),
            Sum(AttackPoint, entity => entity.Find<AttackPointComponent>()?.AtkAttribute),
            Any(MovementAbility, entity => entity.Find<DirectionComponent>()?.CanMoveAttribute),
            Any(SkillCasterAbility, entity => entity.Find<SkillCasterComponent>()?.CanCastAttribute),
            Resultant(MovementDirection, entity => entity.Find<DirectionComponent>()?.MovementDirectionAttribute),
            Resultant(RotationDirection, entity => entity.Find<DirectionComponent>()?.RotationDirectionAttribute),
            Any(MovementSpeedAbility, entity => entity.Find<DirectionComponent>()?.DoesApplySpeedAttribute),
            new MinusDamagePointBuffApplication(),
            new AttackDamageIncreaseBuffApplication(),
            Any(DotResistance, entity => entity.Find<DotComponent>()?.DotResistance),
            Any(HotResistance, entity => entity.Find<DotComponent>()?.HotResistance),
            Any(DebuffResistance, entity => entity.Get<BuffComponent>().BuffManager.DebuffResistance),
            Any(BuffResistance, entity => entity.Get<BuffComponent>().BuffManager.BuffResistance),
            Last(CrossWall, entity => entity.Find<PhysicsEntityComponent>()?.CollisionGroup),
            Any(ImmuneStun, entity => entity.Get<BuffComponent>().BuffManager.ImmuneStun),
            Any(ImmuneBeatBack, entity => entity.Get<BuffComponent>().BuffManager.ImmuneBeatBack),
            Any(ImmuneDamage, entity => entity.Find<DamageReceiverComponent>()?.ImmuneDamage),
            Sum(Vision, entity => entity.Find<HeroComponent>()?.ViewDistance),
            Any(Perspective, entity => entity.Find<HeroComponent>()?.Perspective),
        ];

    private static BuffApplication<Fixed64> Sum(AttributeType type, Func<EcsEntity, FixedBuffedAttribute?> find) =>
        new(type, find, (sum, value) => sum + value);

    private static BuffApplication<bool> Any(AttributeType type, Func<EcsEntity, BoolBuffedAttribute?> find) =>
        new(type, find, (any, value) => any || value);

    private static BuffApplication<FixedVector3> Resultant(
        AttributeType type,
        Func<EcsEntity, Vector3BuffedAttribute?> find
    ) => new(type, find, (sum, value) => sum + value);

    private static BuffApplication<object?> Last(AttributeType type, Func<EcsEntity, CommonBuffedAttribute?> find) =>
        new(type, find, (_, value) => value);
}
