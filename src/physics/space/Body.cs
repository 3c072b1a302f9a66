namespace Varnhold.Physics;

/// <summary>What can move a body.</summary>
public enum BodyKind
{
    /// <summary>Follows its velocity until something blocks it.</summary>
    Moving,

    /// <summary>Follows its velocity whatever is in the way.</summary>
    Kinematic,

    /// <summary>Stays where it is put. One that lies wholly below the ground plane is floor.</summary>
    Static,
}

/// <summary>A box standing on the ground plane. It turns about the up axis only, and only when told to.</summary>
public sealed class Body
{
    private readonly Fixed64 _halfHeight;
    private GroundBox _shape;
    private Fixed64 _reachX;
    private Fixed64 _reachZ;

    public Body(BodyKind kind, FixedVector3 position, Fixed64 width, Fixed64 height, Fixed64 length)
    {
        Kind = kind;
        _halfHeight = height * Fixed64.Half;
        _shape = new(position, FixedVector3.Right, width * Fixed64.Half, length * Fixed64.Half);
        (_reachX, _reachZ) = (_shape.HalfWidth, _shape.HalfLength);
    }

    /// <summary>Raised during a step with this body and the one it has begun to touch. Static bodies hear nothing.</summary>
    public event Action<Body, Body>? ContactBegan;

    /// <summary>Raised during a step, once for every contact that began, whatever parted the two.</summary>
    public event Action<Body, Body>? ContactEnded;

    public BodyKind Kind { get; }

    /// <summary>Tells whoever touches or finds this body what it is.</summary>
    public object? Tag { get; set; }

    public CollisionGroup? Group { get; set; }

    /// <summary>The body's own rule, which overrides its group's.</summary>
    public CollisionRule Rule { get; set; }

    /// <summary>Units a second. Its y part is ignored.</summary>
    public FixedVector3 LinearVelocity { get; set; }

    public PhysicsSpace? Space { get; internal set; }

    public FixedVector3 Position
    {
        get => _shape.Centre;
        set
        {
            _shape = _shape with { Centre = value };
            NotePlaced();
        }
    }

    public FixedQuaternion Orientation
    {
        get;
        set
        {
            field = value;
            var matrix = FixedMatrix3x3.CreateFromQuaternion(value);
            Forward = matrix.Forward;
            _shape = _shape with { Right = matrix.Right with { Y = 0 } };
            _reachX = Fixed64.Max(_shape.HalfWidth, _shape.ReachAlong(FixedVector3.Right));
            _reachZ = Fixed64.Max(_shape.HalfLength, _shape.ReachAlong(FixedVector3.Backward));
            NotePlaced();
        }
    } = FixedQuaternion.Identity;

    public FixedVector3 Forward { get; private set; } = FixedVector3.Forward;

    /// <summary>Rises with every body added to the space; hits and events follow it.</summary>
    internal long Order { get; set; }

    /// <summary>The box as it is turned, which triggers and queries see.</summary>
    internal ref readonly GroundBox Shape => ref _shape;

    /// <summary>The box unturned, which blocks and is blocked: turning beside a wall must not shove a hero.</summary>
    internal Area Footprint => Area.Around(Position, _shape.HalfWidth, _shape.HalfLength);

    /// <summary>Holds both the shape and the footprint.</summary>
    internal Area Bounds => Area.Around(Position, _reachX, _reachZ);

    internal bool IsFloor => Kind == BodyKind.Static && Position.Y + _halfHeight < 0;

    /// <summary>The bodies it has been told it touches; null until somebody listens.</summary>
    internal List<Body>? Contacts { get; set; }

    internal bool HasListeners => ContactBegan is not null || ContactEnded is not null;

    internal CollisionRule RuleWith(Body other)
    {
        var rule = Rule > other.Rule ? Rule : other.Rule;
        if (rule == CollisionRule.Defer && Group is not null)
            rule = Group.RuleWith(other.Group);
        return rule == CollisionRule.Defer ? CollisionRule.Normal : rule;
    }

    internal void RaiseContactBegan(Body other) => ContactBegan?.Invoke(this, other);

    internal void RaiseContactEnded(Body other) => ContactEnded?.Invoke(this, other);

    private void NotePlaced()
    {
        if (Kind == BodyKind.Static)
            Space?.Bodies.StaticsChanged();
    }
}
