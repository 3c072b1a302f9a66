/*
 * Turns a design row and its BuffInfo into the modifiers of one buff, one for each attribute it
 * changes. Set makes a constant and Add makes an amount that grows with stacks. Directions and
 * distances are worked out here, once, so a push or dash keeps its velocity even if the receiver
 * turns later. A type without a case gets no modifiers.
 */
using static Varnhold.Buff.AttributeType;
using BuffType = Varnhold.Utility.Design.DesignBuffData.BuffType;

namespace Varnhold.Buff;

/// <summary>Which attributes each type of buff changes, and to what.</summary>
internal static class BuffModifierFactory
{
    /// <summary>
    /// A Purge with Value 0 resists dots and debuffs, with 1 hots and buffs, and with another
    /// number neither. CrossWall divides by Value, so its row needs a nonzero one: with Value 800,
    /// Duration 30 and a free place 4 units ahead, it lasts 400 / 800 * 30 - 1 = 14 frames.
    /// </summary>
    public static BuffModifier[] CreateBuffModifiers(DesignBuffData row, BuffInfo info) =>
        row.Type switch
        {
            BuffType.MovementSpeed => [Add(MovementSpeed, row, row.ValueOnStack)],
            BuffType.MotionSpeed => [Add(MotionSpeed, row, row.ValueOnStack)],
            BuffType.AttackPoint => [Add(AttackPoint, row, row.ValueOnStack)],
            BuffType.MinusDamagePoint => [Add(MinusDamagePoint, row, row.ValueOnStack)],
            BuffType.AttackDamageIncrease => [Add(AttackDamageIncrease, row, row.ValueOnStack)],
            BuffType.BeatBack => BeatBack(info.BeatBackDirection * row.Value),
            BuffType.Dash => Dash(info.ForwardOfReceiver * row.Value),
            BuffType.Stun =>
            [
                Set(SkillCasterAbility, false),
                Set(MovementAbility, false),
                Set(RotationDirection, FixedVector3.Zero),
            ],
            BuffType.Purge =>
            [
                Set(DotResistance, row.Value == 0),
                Set(HotResistance, row.Value == 1),
                Set(DebuffResistance, row.Value == 0),
                Set(BuffResistance, row.Value == 1),
            ],
            BuffType.CrossWall =>
            [
                Set(SkillCasterAbility, true),
                Set<object?>(CrossWall, Contexts.Stage.GetUnique<PhysicsComponent>().CrossWallHeroGroup),
                Set(DurationRate, CrossingFrames(row, info)),
            ],
            BuffType.ImmuneCrowdControl => [Set(ImmuneStun, true), Set(ImmuneBeatBack, true)],
            BuffType.ImmuneDamage => [Set(ImmuneDamage, true)],
            BuffType.Perspective => [Set(Perspective, true), Add(Vision, row, valueOnStack: 0)],
            _ => [],
        };

    // The victim keeps its face to the blow as it slides away.
    private static BuffModifier[] BeatBack(FixedVector3 velocity) =>
        [
            Set(SkillCasterAbility, false),
            Set(MovementSpeedAbility, false),
            Set(MovementDirection, velocity),
            Set(RotationDirection, -velocity),
        ];

    // A dash begins in the middle of a cast motion, so it must override the motion's hold on the caster.
    private static BuffModifier[] Dash(FixedVector3 velocity) =>
        [
            Set(MovementAbility, true),
            Set(MovementSpeedAbility, false),
            Set(MovementDirection, velocity),
            Set(RotationDirection, velocity),
        ];

    /// <summary>Cut to the share of the way that can be gone, so that walls are solid again before the last one.</summary>
    private static Fixed64 CrossingFrames(DesignBuffData row, BuffInfo info) =>
        BuffMovements.FrontMaxValidPoint(info, row).Distance * 100 / row.Value * (Fixed64)row.Duration - 1;

    /// <summary>
    /// T must match the attribute's application exactly, because generic classes are not variant;
    /// that is why CrossWall spells out object?.
    /// </summary>
    private static ConstantModifier<T> Set<T>(AttributeType attribute, T value) => new(attribute, value);

    /// <summary>
    /// With Value 10 and valueOnStack 5, three stacks give 10 + 5 * 2 = 20, or 40 as a percentage
    /// of a raw 200. With valueOnStack 0 they give 30.
    /// </summary>
    private static NumericModifier Add(AttributeType attribute, DesignBuffData row, int valueOnStack) =>
        new(attribute, ConvertToFormulaType(row.Numeric), row.Value, valueOnStack);

    /// <summary>
    /// Every numeric type other than the percentage counts as a plain amount.
    /// </summary>
    private static FormulaType ConvertToFormulaType(DesignBuffData.NumericType type) =>
        type == DesignBuffData.NumericType.PercentageOfRawValue
            ? FormulaType.PercentageOfRawValue
            : FormulaType.NumericValue;
}
