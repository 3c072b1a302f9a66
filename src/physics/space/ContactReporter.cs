namespace Varnhold.Physics;

/// <summary>Tells the bodies that listen which contacts have ended and begun since the last step.</summary>
/// <remarks>
/// Bodies are told in the order they were added, each its endings first. A handler may change the space, and the
/// bodies after it see the change: of two heroes reaching a supply point together, only the first finds it.
/// </remarks>
internal sealed class ContactReporter(PhysicsSpace space)
{
    private readonly List<Body> _removed = [];
    private readonly List<Body> _listeners = [];
    private readonly List<Body> _touching = [];

    /// <summary>Keeps a removed body for one more report, in which its contacts end.</summary>
    public void NoteRemoved(Body body)
    {
        if (body.Contacts is { Count: > 0 })
            _removed.Add(body);
    }

    public void Report()
    {
        _listeners.Clear();
        _listeners.AddRange(_removed);
        _removed.Clear();
        foreach (var body in space.Bodies.Mobile)
        {
            if (body.HasListeners)
                _listeners.Add(body);
        }

        foreach (var body in _listeners)
        {
            FindTouching(body);
            ReportChanges(body, body.Contacts ??= []);
        }
    }

    private void FindTouching(Body body)
    {
        _touching.Clear();
        if (body.Space != space)
            return;

        foreach (var other in space.Bodies.Near(body.Bounds))
        {
            if (other != body && AreTouching(body, other))
                _touching.Add(other);
        }
    }

    private void ReportChanges(Body body, List<Body> contacts)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            var other = contacts[i];
            if (_touching.Contains(other))
                continue;

            contacts.RemoveAt(i--);
            body.RaiseContactEnded(other);
        }

        foreach (var other in _touching)
        {
            if (body.Space != space || contacts.Contains(other))
                continue;

            contacts.Add(other);
            body.RaiseContactBegan(other);
        }
    }

    private static bool AreTouching(Body body, Body other) =>
        body.RuleWith(other) switch
        {
            CollisionRule.Normal => body.Footprint.Touches(other.Footprint),
            CollisionRule.NoSolver => body.Shape.Overlaps(other.Shape),
            _ => false,
        };
}
