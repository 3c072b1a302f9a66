/*
 * Holds how an entity wants to move and turn, as five buffable attributes beside the plain values
 * Enabled and RotatableRadians. The constructor runs Reset, so a new component may move and turn
 * but has speed zero and no direction. Because setters write raw values and getters return buffed
 * ones, a value read back can differ from the one just set.
 */
namespace Varnhold.EcsComponent;

/// <summary>Where an entity wants to go and to face. Reads include buffs; writes set the raw values.</summary>
public sealed class DirectionComponent : IChecksummed
{
    public const int MaxRotationDegrees = 360;
    public const int MinRotationDegrees = 0;

    public DirectionComponent() => Reset();

    public BoolBuffedAttribute CanMoveAttribute { get; } = new(true, isReplaced: true);

    public BoolBuffedAttribute DoesApplySpeedAttribute { get; } = new(true, isReplaced: true);

    public FixedBuffedAttribute SpeedAttribute { get; } = new();

    public Vector3BuffedAttribute MovementDirectionAttribute { get; } = new(isReplaced: true);

    public Vector3BuffedAttribute RotationDirectionAttribute { get; } = new(isReplaced: true);

    /// <summary>The master switch: off stops both moving and turning.</summary>
    public bool Enabled { get; set; }

    /// <summary>The largest turn in one frame.</summary>
    public Fixed64 RotatableRadians { get; set; }

    public bool CanMove
    {
        get => CanMoveAttribute.Value;
        set => CanMoveAttribute.RawValue = value;
    }

    /// <summary>Off, the movement direction is itself the velocity, as in a dash.</summary>
    public bool DoesApplySpeed
    {
        get => DoesApplySpeedAttribute.Value;
        set => DoesApplySpeedAttribute.RawValue = value;
    }

    public Fixed64 Speed
    {
        get => SpeedAttribute.Value;
        set => SpeedAttribute.RawValue = value;
    }

    public FixedVector3 MovementDirection => MovementDirectionAttribute.Value;

    public FixedVector3 RotationDirection => RotationDirectionAttribute.Value;

    /// <summary>
    /// Gives movement and facing the same raw vector; they part only when a buff or a direct write
    /// changes one attribute.
    /// </summary>
    public FixedVector3 Direction
    {
        set => MovementDirectionAttribute.RawValue = RotationDirectionAttribute.RawValue = value;
    }

    public void Reset()
    {
        Enabled = CanMove = DoesApplySpeed = true;
        AllowRotating();
        Speed = 0;
        Stop();
    }

    /// <summary>
    /// Clears the raw vectors only, so Speed and CanMove keep their values and a buffed direction
    /// can outlast the call.
    /// </summary>
    public void Stop() => Direction = FixedVector3.Zero;

    public void SetDirection(Fixed64 x, Fixed64 z) => SetDirection(new FixedVector3(x, 0, z));

    /// <summary>
    /// Keeps only the direction, not the length: (3, 0, 4) becomes (0.6, 0, 0.8). A vector meant as
    /// a velocity must go through Direction instead.
    /// </summary>
    public void SetDirection(FixedVector3 direction)
    {
        // A non-zero Y is only logged; it still takes part in the normalizing below.
        if (direction.Y != Fixed64.Zero)
            Log.Warning("Direction's Y value is not ZERO!");
        Direction = FixedVector3.Normalize(direction);
    }

    public void AllowMoving() => CanMove = true;

    public void FreezeMovement() => CanMove = false;

    public void AllowRotating() => AllowRotating(MaxRotationDegrees);

    /// <summary>
    /// Sets the turn limit for one frame: 360 degrees permits a turn to any facing at once, 0
    /// permits none.
    /// </summary>
    public void AllowRotating(Fixed64 degrees) => RotatableRadians = FixedMath.ToRadians(degrees);

    public void FreezeRotation() => AllowRotating(MinRotationDegrees);

    /// <summary>
    /// Clients compare these values, so the order of writes must be the same on each of them.
    /// </summary>
    public void WriteState(StateWriter state)
    {
        CanMoveAttribute.WriteState(state);
        DoesApplySpeedAttribute.WriteState(state);
        SpeedAttribute.WriteState(state);
        MovementDirectionAttribute.WriteState(state);
        RotationDirectionAttribute.WriteState(state);
        state.Write(Enabled);
        state.Write(RotatableRadians);
    }
}
