namespace Varnhold.Engine;

/// <summary>Clips, and the states and transitions that choose among them. It never changes, so animators share it.</summary>
public sealed class AnimatorController
{
    internal AnimatorController() { }

    public IReadOnlyDictionary<string, AnimationClip> Clips => ClipsByName;

    internal OrderedDictionary<string, AnimationClip> ClipsByName { get; } = [];

    /// <summary>The first is where an animator starts.</summary>
    internal OrderedDictionary<string, AnimatorState> States { get; } = [];
    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>A controller that does nothing but play one clip.</summary>
    public static AnimatorController Playing(AnimationClip clip) => new() { States = { [""] = new("", clip, null) } };
}

/// <summary>Plays one clip, as fast as the float parameter <paramref name="Speed"/> says if it has one.</summary>
internal sealed record AnimatorState(string Name, AnimationClip Clip, int? Speed)
{
    public List<Transition> Transitions { get; } = [];
}

/// <summary>A way to another state, open once the clip has played to <paramref name="After"/>, a fraction of it.</summary>
internal sealed record Transition(AnimatorState Target, int? Trigger, Condition[] Conditions, float After, float Fade);

/// <summary>Holds when comparing the parameter with the value gives the sign, or with <paramref name="Negated"/> when not.</summary>
internal readonly record struct Condition(int Parameter, int Sign, float Value, bool Negated)
{
    public bool Holds(float parameter) => parameter.CompareTo(Value) == Sign != Negated;
}
