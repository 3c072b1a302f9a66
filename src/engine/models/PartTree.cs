/*
 * Holds the parts as an editable list of drafts, which Edit changes one statement at a time and
 * Flatten turns into the final array. New drafts go to the end and need an existing parent, so a
 * parent comes before its children, as Model.Place requires. A part made with 'mirror' keeps a
 * link to its twin, through which later shapes and pose changes reach the twin too.
 */
namespace Varnhold.Engine;

/// <summary>A model's parts while its statements add, change and remove them.</summary>
internal sealed class PartTree(ShapeReader shapes)
{
    /// <summary>
    /// The root is there from the start and Remove never drops it, so index 0 is always valid.
    /// </summary>
    private readonly List<Draft> _parts = [new("root", null)];

    private Draft Root => _parts[0];

    public void Edit(Statement line)
    {
        switch (line.Keyword)
        {
            case "remove":
                foreach (var name in line.AllWords())
                    Remove(Find(line, name));
                break;
            case "extend" or "replace":
                Change(line, Find(line, line.Word(0, "a part")));
                break;
            default:
                Add(line, Root);
                break;
        }
    }

    /// <summary>
    /// A parent becomes its index in the list; the root's parent is null, which IndexOf doesn't
    /// find, giving -1.
    /// </summary>
    public ModelPart[] Flatten() =>
        [
            .. _parts.Select(part => new ModelPart(
                part.Name,
                _parts.IndexOf(part.Parent!),
                part.Rest,
                [.. part.Shapes],
                [.. part.Attachments],
                part.IsHidden,
                part.IsSteady
            )),
        ];

    private void Add(Statement line, Draft parent)
    {
        if (line.Keyword == "part")
        {
            AddPart(line, parent);
        }
        else if (line.Keyword == "attach")
        {
            parent.Attachments.Add(new Attachment(line));
        }
        else
        {
            var shape = shapes.Read(line);
            parent.Shapes.Add(mesh => shape(mesh, mirrored: false));
            // The twin gets the same shape, flipped when the mesh is built. Attachments go to the
            // named part alone.
            parent.Twin?.Shapes.Add(mesh => shape(mesh, mirrored: true));
        }
    }

    private void AddPart(Statement line, Draft parent)
    {
        var part = Create(line, line.Word(0, "a name"), parent, Pose.Read(line));
        // The twin hangs on the parent's twin where there is one, so a mirrored hand follows the
        // mirrored arm. It must exist before the children are read, or their shapes would miss it.
        if (line.Text("mirror") is { } twin)
            part.Twin = Create(line, twin, parent.Twin ?? parent, part.Rest.Mirrored);
        line.Children().ForEach(child => Add(child, part));
    }

    private void Change(Statement line, Draft part)
    {
        if (line.Keyword == "replace")
        {
            part.Shapes.Clear();
            part.Attachments.Clear();
            part.Twin?.Shapes.Clear();
        }

        var given = Pose.Read(line);
        // The given pose adds to the rest pose: a part at (1, 0, 0) extended by (0, 2, 0) rests at
        // (1, 2, 0). The given rotation acts after the old one.
        part.Rest = new Pose(
            part.Rest.Position + given.Position,
            given.Rotation * part.Rest.Rotation,
            part.Rest.Scale * given.Scale
        );
        // Without a pose on the line, the twin keeps its rest pose, even one that was changed
        // under its own name.
        if (given != Pose.Identity)
            part.Twin?.Rest = part.Rest.Mirrored;
        line.Children().ForEach(child => Add(child, part));
    }

    private Draft Create(Statement line, string name, Draft parent, Pose rest)
    {
        if (_parts.Exists(part => part.Name == name))
            throw line.Fault($"there already is a part '{name}'");
        // Model.Place takes a steady part's turn from its grandparent, and a child of the root has
        // none.
        if (line.Flag("steady") && parent == Root)
            throw line.Fault("a steady part must hang on another part");
        _parts.Add(
            new Draft(name, parent)
            {
                Rest = rest,
                IsHidden = line.Flag("hidden"),
                IsSteady = line.Flag("steady"),
            }
        );
        return _parts[^1];
    }

    private void Remove(Draft part)
    {
        // Children go first, from the copy that FindAll makes, so the list can shrink during the
        // recursion. Removing the root therefore empties the tree below it but keeps the root and
        // its shapes.
        _parts.FindAll(child => child.Parent == part).ForEach(Remove);
        // Otherwise the surviving partner would go on sending shapes to a draft that is no longer
        // in the list.
        _parts.Find(other => other.Twin == part)?.Twin = null;
        if (part != Root)
            _parts.Remove(part);
    }

    private Draft Find(Statement line, string name) =>
        _parts.Find(part => part.Name == name) ?? throw line.Fault($"there is no part '{name}'");

    private sealed class Draft(string name, Draft? parent)
    {
        public string Name => name;
        public Draft? Parent => parent;
        /// <summary>
        /// Points one way, from the part that named the mirror to its reflection, so shapes added
        /// under the twin's name stay on the twin.
        /// </summary>
        public Draft? Twin { get; set; }
        public Pose Rest { get; set; } = Pose.Identity;
        public bool IsHidden { get; init; }
        public bool IsSteady { get; init; }
        public List<Action<MeshBuilder>> Shapes { get; } = [];
        public List<Attachment> Attachments { get; } = [];
    }
}
