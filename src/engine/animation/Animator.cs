namespace Varnhold.Engine;

/// <summary>Runs a controller for the model on its object. The pose itself is worked out only when it is drawn.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, float> _values = [];
    private readonly List<int> _triggers = [];
    private readonly CrossFade _playing = new();

    /// <summary>Setting it starts over in the controller's first state.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Restart();
        }
    }

    /// <summary>Scales the passing of time for all states.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The name of the state that it is in, or fading into.</summary>
    public string? State => _playing.State?.Name;

    /// <summary>The id of a parameter, the same in every run.</summary>
    public static int Hash(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 16777619 ^ letter));

    public void SetFloat(int id, float value) => _values[id] = value;

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    /// <summary>Offers the trigger to the transitions in the next frame; if none takes it then, it lapses.</summary>
    public void SetTrigger(int id)
    {
        ResetTrigger(id);
        _triggers.Add(id);
    }

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int id) => _triggers.Remove(id);

    internal void Sample(Model model, Span<PartPose> poses) => _playing.Sample(model, poses);

    // A pooled model must not come back in the pose, or with the wishes, of its last use.
    protected override void OnDisabled()
    {
        _values.Clear();
        _triggers.Clear();
        Restart();
    }

    protected internal override void OnFrame()
    {
        if (_playing.State is not null)
        {
            // In the order fired, so that a death and a revival within one frame leave the hero standing.
            foreach (var trigger in _triggers)
                Follow(trigger);
            Follow(null);
            var state = _playing.State;
            _playing.Advance(Clock.DeltaTime * Speed, state.Speed is { } id && ValueOf(id) > 0 ? ValueOf(id) : 1);
        }
        _triggers.Clear();
    }

    private void Restart() => _playing.Reset(Controller?.States.Values.FirstOrDefault());

    private float ValueOf(int id) => _values.GetValueOrDefault(id);

    private void Follow(int? trigger)
    {
        if (
            (FirstOpen(Controller!.FromAnyState, trigger) ?? FirstOpen(_playing.State!.Transitions, trigger)) is { } way
        )
            _playing.Enter(way.Target, way.Fade);
    }

    private Transition? FirstOpen(List<Transition> transitions, int? trigger)
    {
        foreach (var way in transitions)
        {
            var open = way.Trigger == trigger && _playing.Progress >= way.After;
            foreach (var condition in way.Conditions)
                open &= condition.Holds(ValueOf(condition.Parameter));
            // Only a trigger starts the running state again; a condition that stays true would freeze it.
            if (open && (trigger is not null || !ReferenceEquals(way.Target, _playing.State)))
                return way;
        }
        return null;
    }
}
