namespace Varnhold.Engine;

/// <summary>A rigid part of a model. Its parent always comes before it; the first part is the root and has none.</summary>
/// <param name="IsHidden">Whether it waits for a clip to show it.</param>
/// <param name="IsSteady">Whether its parent carries it without turning it, as an arm does a full cup.</param>
internal sealed record ModelPart(
    string Name,
    int Parent,
    Pose Rest,
    Action<MeshBuilder>[] Shapes,
    Attachment[] Attachments,
    bool IsHidden,
    bool IsSteady
);

/// <summary>A hierarchy of rigid parts that is drawn as one mesh. The first thread to ask builds the mesh.</summary>
public sealed class Model
{
    internal const float FineDetail = 0.75f;
    private const float CoarseDetail = 0.38f;

    private readonly Dictionary<string, int> _indices;
    private readonly Lazy<Mesh> _fine;
    private readonly Lazy<Mesh> _coarse;
    private readonly Lazy<Bounds> _extent;

    internal Model(string name, ModelPart[] parts)
    {
        (Name, Parts) = (name, parts);
        (_fine, _coarse, _extent) = (
            new(() => BuildMesh(FineDetail)),
            new(() => BuildMesh(CoarseDetail)),
            new(Measure)
        );
        RestPoses = Array.ConvertAll(parts, part => new PartPose(Pose.Identity, part.IsHidden ? 0 : 1));
        _indices = parts.Index().ToDictionary(part => part.Item.Name, part => part.Index);
    }

    public string Name { get; }
    public Material Material { get; internal init; } = Material.Default;
    public AnimatorController? Controller { get; internal init; }

    /// <summary>The width of the ink outline.</summary>
    public float Outline { get; internal init; }

    /// <summary>The radius of the soft shadow on the ground.</summary>
    public float Shadow { get; internal init; }

    /// <summary>The box of its body, without what it holds or wears.</summary>
    public Bounds Body { get; internal init; }

    /// <summary>The box around everything in the rest pose.</summary>
    public Bounds Extent => _extent.Value;

    internal ModelPart[] Parts { get; }
    internal PartPose[] RestPoses { get; }

    public Mesh MeshFor(bool fine) => (fine ? _fine : _coarse).Value;

    /// <summary>A root to be moved, with a child named "Model" to be turned, which draws and animates.</summary>
    public SceneObject Build()
    {
        var model = new SceneObject("Model");
        model.Add(new BodyBox { Bounds = Body });
        var animator = model.Add(new Animator { Controller = Controller });
        var renderer = model.Add(new ModelRenderer(this, animator));
        foreach (var (index, part) in Parts.Index().Where(part => part.Item.Attachments.Length > 0))
        {
            var socket = model.AddChild(new SceneObject(part.Name, [.. part.Attachments.Select(a => a.Build())]));
            socket.Add(new PartSocket(renderer, index));
        }
        return new SceneObject(Name, model);
    }

    internal int IndexOf(string part) => _indices.GetValueOrDefault(part, -1);

    /// <summary>Works out each part's matrix from its departure from the rest pose.</summary>
    internal void Place(ReadOnlySpan<PartPose> poses, in Matrix4x4 toWorld, Span<Matrix4x4> bones)
    {
        for (var i = 0; i < Parts.Length; i++)
        {
            var (rest, pose) = (Parts[i].Rest, poses[i].Pose);
            var scale = poses[i].Shown >= 0.5f ? rest.Scale * pose.Scale : Vector3.Zero;
            var local = new Pose(rest.Position + pose.Position, pose.Rotation * rest.Rotation, scale).ToMatrix();
            bones[i] = local * (i == 0 ? toWorld : bones[Parts[i].Parent]);
            if (Parts[i].IsSteady)
                bones[i] = (local * bones[Parts[Parts[i].Parent].Parent]) with { Translation = bones[i].Translation };
        }
    }

    private Mesh BuildMesh(float detail)
    {
        var builder = new MeshBuilder { Detail = detail };
        for (; builder.Part < Parts.Length; builder.Part++)
            Array.ForEach(Parts[builder.Part].Shapes, addShape => addShape(builder));
        return builder.Build();
    }

    private Bounds Measure()
    {
        var bones = new Matrix4x4[Parts.Length];
        Place(RestPoses, Matrix4x4.Identity, bones);
        return Bounds.Around(
            MeshFor(false).Vertices.ToArray().Select(v => Vector3.Transform(v.Position, bones[v.Part]))
        );
    }
}
