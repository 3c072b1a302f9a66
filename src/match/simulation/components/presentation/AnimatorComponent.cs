/*
 * Buffers animation parameters while a frame is simulated and passes them to the model's animator
 * in one step. The factories register the members of several enums, the setters look up a
 * registered entry by number and kind, and UpdateParameters sends the entries and clears the
 * trigger flags. Registration has to come first, because a write that finds no entry is dropped
 * without a message. With no animator attached, writes still collect and fired triggers wait until
 * there is one.
 */
using System.Runtime.CompilerServices;

namespace Varnhold.EcsComponent;

/// <summary>Collects a frame's animation parameters for a model. It exists whether or not there is a model.</summary>
public sealed class AnimatorComponent : IChecksummed
{
    /// <summary>
    /// Searched from the start, so the first entry with a matching number and kind takes the write.
    /// </summary>
    private readonly List<Parameter> _parameters = [];

    private enum Kind
    {
        Int,
        Float,
        Bool,
        Trigger,
    }

    public Animator? Animator { get; set; }

    /// <summary>Off, every write is ignored: a fallen hero plays nothing but its death.</summary>
    public bool CanModifyParameter { get; set; } = true;

    public Fixed64 MotionSpeed { get; set; } = 1;

    /// <summary>
    /// The two bool enums share one range of numbers here. A member of the second that reused a
    /// number of the first would never be reached by SetBool.
    /// </summary>
    public static AnimatorComponent ForHero() =>
        new AnimatorComponent()
            .SetBoolParameters<AnimationGeneralBool>()
            .SetBoolParameters<AnimationHeroBool>()
            .SetFloatParameters<AnimationHeroFloat>()
            .SetTriggerParameters<AnimationHeroTrigger>();

    public static AnimatorComponent ForGolem() =>
        new AnimatorComponent().SetBoolParameters<AnimationGeneralBool>().SetTriggerParameters<AnimationGolemTrigger>();

    public AnimatorComponent SetIntParameters<T>()
        where T : struct, Enum => Register<T>(Kind.Int);

    public AnimatorComponent SetFloatParameters<T>()
        where T : struct, Enum => Register<T>(Kind.Float);

    public AnimatorComponent SetBoolParameters<T>()
        where T : struct, Enum => Register<T>(Kind.Bool);

    public AnimatorComponent SetTriggerParameters<T>()
        where T : struct, Enum => Register<T>(Kind.Trigger);

    /// <summary>The id under which the model's animator knows a registered parameter.</summary>
    public int GetParameterId<T>(T key)
        where T : struct, Enum => _parameters.First(parameter => parameter.Key == Unsafe.BitCast<T, int>(key)).Id;

    /// <summary>
    /// Nothing is assigned when Writable returns null. The number is stored as a float, which is
    /// exact for whole numbers up to 16,777,216.
    /// </summary>
    public void SetInt<T>(T key, int value)
        where T : struct, Enum => Writable(key, Kind.Int)?.Value = value;

    public void SetFloat<T>(T key, float value)
        where T : struct, Enum => Writable(key, Kind.Float)?.Value = value;

    /// <summary>
    /// Stored as 1 or 0 and turned back into a bool by the comparison with zero in
    /// UpdateParameters.
    /// </summary>
    public void SetBool<T>(T key, bool value)
        where T : struct, Enum => Writable(key, Kind.Bool)?.Value = value ? 1 : 0;

    /// <summary>
    /// Only marks the trigger; the animator hears of it at the next UpdateParameters.
    /// </summary>
    public void SetTrigger<T>(T key)
        where T : struct, Enum => Writable(key, Kind.Trigger)?.IsFired = true;

    public void ResetTrigger<T>(T key)
        where T : struct, Enum => Writable(key, Kind.Trigger)?.IsReset = true;

    /// <summary>Hands everything to the model's animator. A trigger that is fired and reset in one frame ends up reset.</summary>
    public void UpdateParameters()
    {
        // Leaving here keeps the trigger flags, so they are not lost while there is no model.
        if (Animator is not { } animator)
            return;
        animator.Speed = (float)MotionSpeed;
        foreach (var parameter in _parameters)
        {
            if (parameter.Kind == Kind.Int)
                animator.SetInt(parameter.Id, (int)parameter.Value);
            else if (parameter.Kind == Kind.Float)
                animator.SetFloat(parameter.Id, parameter.Value);
            else if (parameter.Kind == Kind.Bool)
                animator.SetBool(parameter.Id, parameter.Value != 0);
            else if (parameter.IsReset)
                animator.ResetTrigger(parameter.Id);
            else if (parameter.IsFired)
                animator.SetTrigger(parameter.Id);
            // Clearing both flags sends a trigger once, while Value stays and is sent again on
            // each update.
            parameter.IsFired = parameter.IsReset = false;
        }
    }

    /// <summary>
    /// Parameter values and trigger flags stay out of the checksum, so a difference in them alone
    /// does not show up there.
    /// </summary>
    public void WriteState(StateWriter state)
    {
        state.Write(CanModifyParameter);
        state.Write(MotionSpeed);
    }

    /// <summary>
    /// Adds an entry for each enum member, with an id hashed from the member's name, so renaming a
    /// member changes which animator parameter it drives. The bit cast throws unless the enum is
    /// the size of an int.
    /// </summary>
    private AnimatorComponent Register<T>(Kind kind)
        where T : struct, Enum
    {
        foreach (var key in Enum.GetValues<T>())
            _parameters.Add(new Parameter(Unsafe.BitCast<T, int>(key), kind, Animator.Hash(key.ToString())));
        return this;
    }

    // Keys match by number, which is how the hero's skill triggers reach a golem's.
    private Parameter? Writable<T>(T key, Kind kind)
        where T : struct, Enum
    {
        if (!CanModifyParameter)
            return null;
        foreach (var parameter in _parameters)
            if (parameter.Key == Unsafe.BitCast<T, int>(key) && parameter.Kind == kind)
                return parameter;
        return null;
    }

    private sealed record Parameter(int Key, Kind Kind, int Id)
    {
        /// <summary>
        /// Serves ints, floats and bools alike; triggers use the two flags below instead.
        /// </summary>
        public float Value { get; set; }

        public bool IsFired { get; set; }

        public bool IsReset { get; set; }
    }
}
