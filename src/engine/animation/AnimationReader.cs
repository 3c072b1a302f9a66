/*
 * Builds an AnimatorController in two passes, so that states and transitions may use names
 * declared further down. Take reads clips at once but only collects names, states and transitions
 * from any state. Connect then makes the states and, once they all exist, the transitions between
 * them. The statements are checked for leftovers last, after both passes have read what they need.
 */
namespace Varnhold.Engine;

/// <summary>Reads an <c>.anim</c> file. A later clip or state replaces an earlier one, so an include can be overridden.</summary>
internal sealed class AnimationReader
{
    private readonly AnimatorController _controller = new();
    private readonly HashSet<string> _triggers = [];
    private readonly HashSet<string> _parameters = [];
    private readonly OrderedDictionary<string, Statement> _states = [];
    private readonly List<Statement> _fromAnyState = [];

    public static AnimatorController Read(AssetFile file)
    {
        var reader = new AnimationReader();
        var statements = Notation.Read(file);
        statements.ForEach(reader.Take);
        reader.Connect();
        // States are checked through _states, which leaves out those that a later one replaced:
        // Connect never read their options.
        statements
            .Where(line => line.Keyword != "state")
            .Concat(reader._states.Values)
            .ToList()
            .ForEach(line => line.EnsureUnderstood());
        return reader._controller;
    }

    private void Take(Statement line)
    {
        switch (line.Keyword)
        {
            case "clip":
                // The clip is read before the entry is replaced, so it can build on an earlier
                // clip of its own name.
                _controller.ClipsByName[line.Word(0, "a name")] = ClipReader.Read(line, _controller.Clips);
                break;
            case "trigger":
                _triggers.UnionWith(line.AllWords());
                break;
            case "bool" or "int" or "float":
                _parameters.UnionWith(line.AllWords());
                break;
            case "state":
                // A replaced state keeps its place in the order, so overriding the first one does
                // not change where an animator starts.
                _states[line.Word(0, "a name")] = line;
                break;
            case "any":
                // These add up over several statements, unlike states, which replace each other by
                // name.
                _fromAnyState.AddRange(line.Children());
                break;
            default:
                throw line.Unexpected();
        }
    }

    private void Connect()
    {
        foreach (var (name, line) in _states)
        {
            // Of several clips the first that exists plays, so a shared state can fall back on a common motion.
            var names = line.Text("clip") ?? name;
            var clip = names.Split(',').Select(_controller.Clips.GetValueOrDefault).FirstOrDefault(c => c is not null);
            int? speed = line.Text("speed") is { } parameter ? Parameter(line, parameter) : null;
            _controller.States[name] = new(name, clip ?? throw line.Fault($"there is no clip '{names}'"), speed);
        }
        // This needs a loop of its own, because a transition holds its target state itself, and
        // that may be declared later.
        foreach (var (name, line) in _states)
            _controller.States[name].Transitions.AddRange(line.Children().Select(ReadTransition));
        _controller.FromAnyState.AddRange(_fromAnyState.Select(ReadTransition));
    }

    private Transition ReadTransition(Statement line)
    {
        if (line.Keyword != "to")
            throw line.Unexpected();
        var (name, trigger) = (line.Word(0, "a state"), line.Text("on"));
        if (trigger is not null && !_triggers.Contains(trigger))
            throw line.Fault($"there is no trigger '{trigger}'");

        // Without a trigger the transition is tried in every frame. Without conditions it is open
        // as soon as the clip has played to its "after" fraction.
        return new Transition(
            _controller.States.GetValueOrDefault(name) ?? throw line.Fault($"there is no state '{name}'"),
            trigger is null ? null : Animator.Hash(trigger),
            [.. line.Text("if")?.Split(',').Select(text => ReadCondition(line, text)) ?? []],
            line.Number("after", 0),
            line.Number("fade", 0.12f)
        );
    }

    private Condition ReadCondition(Statement line, string text)
    {
        var at = text.IndexOfAny(['<', '=', '>']);
        // A bare name holds when the parameter is not 0, and one with "!" when it is 0. Otherwise
        // the operator becomes the sign that CompareTo must give: '<', '=' and '>' are neighbours
        // in the character table, so subtracting '=' gives -1, 0 or 1. For "speed>2" the sign is
        // 1, and a speed of 3 holds.
        return at < 0
            ? new(Parameter(line, text.TrimStart('!')), 0, 0, Negated: !text.StartsWith('!'))
            : new(Parameter(line, text[..at]), text[at] - '=', line.ToNumber(text[(at + 1)..]), Negated: false);
    }

    /// <summary>
    /// An undeclared name must fail here, since an animator reads a parameter that was never set as
    /// 0 and would hide the mistake.
    /// </summary>
    private int Parameter(Statement line, string name) =>
        _parameters.Contains(name) ? Animator.Hash(name) : throw line.Fault($"there is no parameter '{name}'");
}
