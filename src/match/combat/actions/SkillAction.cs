namespace Varnhold.Skill;

/// <summary>One hit volume of a skill: how it moves, what it touches, whom it may hit and when it ends.</summary>
/// <remarks>A template never runs. Each launch runs a copy, which shares every part that has no state.</remarks>
public sealed class SkillAction
{
    internal SkillAction(
        DesignSkillActionData data,
        FixedQuaternion yaw,
        IRange range,
        IMovement movement,
        HitRules rules,
        TerminationChecker terminationChecker
    )
    {
        Data = data;
        Yaw = yaw;
        Range = range;
        Movement = movement;
        Rules = rules;
        TerminationChecker = terminationChecker;
    }

    public DesignSkillActionData Data { get; }

    /// <summary>Its turn away from the caster's facing, for the outer shots of a fan.</summary>
    public FixedQuaternion Yaw { get; }

    internal IRange Range { get; }
    internal IMovement Movement { get; }
    internal HitRules Rules { get; }
    internal TerminationChecker TerminationChecker { get; }
    internal TargetsStorage TargetsStorage { get; } = new();

    /// <summary>A fresh action that has touched nobody.</summary>
    internal SkillAction Copy() => new(Data, Yaw, Range, Movement, Rules, TerminationChecker.Clone());
}
