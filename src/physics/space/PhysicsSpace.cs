namespace Varnhold.Physics;

/// <summary>Where a ray enters a body.</summary>
public readonly record struct RayHit(Body Body, FixedVector3 Location, Fixed64 Distance);

/// <summary>A world of boxes on the ground plane, which every client steps to exactly the same result.</summary>
/// <remarks>Queries add to the caller's list, so that a frame allocates nothing.</remarks>
public sealed class PhysicsSpace
{
    private readonly Mover _mover;
    private readonly ContactReporter _contacts;
    private int _groupCount;

    public PhysicsSpace()
    {
        _mover = new Mover(Bodies);
        _contacts = new ContactReporter(this);
    }

    /// <summary>A sixtieth of a second.</summary>
    public static Fixed64 TimeStep => Fixed64.FromRaw(71_582_788);

    internal BodyIndex Bodies { get; } = new();

    public CollisionGroup CreateGroup() => new(_groupCount++);

    public void SetRule(CollisionGroup a, CollisionGroup b, CollisionRule rule)
    {
        a.SetRuleWith(b, rule);
        b.SetRuleWith(a, rule);
    }

    public void Add(Body body)
    {
        if (body.Space is not null)
            throw new InvalidOperationException("The body is already in a space.");

        body.Space = this;
        Bodies.Add(body);
    }

    /// <summary>Takes the body out, if it is here. Its contacts end in the next step.</summary>
    public void Remove(Body body)
    {
        if (body.Space != this)
            return;

        body.Space = null;
        Bodies.Remove(body);
        _contacts.NoteRemoved(body);
    }

    /// <summary>Moves every body by one time step of its velocity, then reports the contacts that changed.</summary>
    public void Step()
    {
        foreach (var body in Bodies.Mobile)
        {
            var offset = body.LinearVelocity with { Y = 0 } * TimeStep;
            if (body.Kind == BodyKind.Moving)
                _mover.Move(body, offset);
            else
                body.Position += offset;
        }
        _contacts.Report();
    }

    /// <summary>Finds the bodies within the radius of the centre, in the order they were added.</summary>
    public void OverlapSphere(FixedVector3 centre, Fixed64 radius, Func<Body, bool> filter, List<Body> hits)
    {
        foreach (var body in Bodies.Near(Area.Around(centre, radius, radius)))
        {
            if (IsSought(body, filter) && body.Shape.OverlapsCircle(centre, radius))
                hits.Add(body);
        }
    }

    /// <summary>Finds the bodies within the radius of the segment, in the order they were added.</summary>
    public void OverlapCapsule(
        FixedVector3 start,
        FixedVector3 end,
        Fixed64 radius,
        Func<Body, bool> filter,
        List<Body> hits
    )
    {
        foreach (var body in Bodies.Near(Area.Spanning(start, end, radius)))
        {
            if (IsSought(body, filter) && body.Shape.OverlapsCapsule(start, end, radius))
                hits.Add(body);
        }
    }

    /// <summary>Finds every body that a ray of unit direction enters: nearest first, ties in the order of adding.</summary>
    public void RayCast(
        FixedVector3 origin,
        FixedVector3 direction,
        Fixed64 length,
        Func<Body, bool> filter,
        List<RayHit> hits
    )
    {
        var first = hits.Count;
        foreach (var body in Bodies.Near(Area.Spanning(origin, origin + direction * length, margin: 0)))
        {
            if (!IsSought(body, filter) || body.Shape.FindEntry(origin, direction, length) is not { } distance)
                continue;

            var place = hits.Count;
            while (place > first && hits[place - 1].Distance > distance)
                place--;
            hits.Insert(place, new RayHit(body, origin + direction * distance, distance));
        }
    }

    private static bool IsSought(Body body, Func<Body, bool> filter) =>
        body.Rule != CollisionRule.NoBroadPhase && filter(body);
}
