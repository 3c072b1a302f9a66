using System.Runtime.InteropServices;

namespace Varnhold.Engine;

/// <summary>One mesh to draw, with all its rigid parts at once.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material)
{
    /// <summary>The width of the ink outline, in the mesh's units.</summary>
    public float Outline { get; init; }

    /// <summary>How far it has turned white, from 0 to 1.</summary>
    public float Flash { get; init; }
    public bool IsSolid => Material.Blend == Blend.Opaque;

    internal Range Bones { get; init; }
    internal float Depth { get; init; }
}

/// <summary>Everything that one view shows, sorted and ready for the graphics card. It is reused from frame to frame.</summary>
public sealed class WorldFrame
{
    private readonly List<Matrix4x4> _bones = [];

    public Viewpoint View { get; private set; }
    public Lighting Lighting { get; private set; } = Lighting.Daylight;

    /// <summary>How many pixels a model's unit must cover before its finely rounded mesh is worth drawing.</summary>
    public float FineMeshPixels { get; set; } = 90;

    /// <summary>Leaves out every second particle of a spray.</summary>
    public bool ThinsParticles { get; set; }

    /// <summary>Nearest first, so that what they hide is never shaded.</summary>
    public List<MeshDraw> Solids { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<MeshDraw> SeeThrough { get; } = [];
    public EffectBatch Shadows { get; } = new();
    public EffectBatch Effects { get; } = new();
    public List<WorldText> Texts { get; } = [];

    public bool IsEmpty => Solids.Count + SeeThrough.Count + Effects.Vertices.Length == 0;

    /// <summary>The matrices that take each part of the mesh to the scene.</summary>
    public ReadOnlySpan<Matrix4x4> BonesOf(in MeshDraw draw) => CollectionsMarshal.AsSpan(_bones)[draw.Bones];

    internal void Begin(in Viewpoint view, Lighting lighting)
    {
        (View, Lighting) = (view, lighting);
        _bones.Clear();
        Solids.Clear();
        SeeThrough.Clear();
        Shadows.Clear();
        Effects.Clear();
        Texts.Clear();
    }

    internal void Add(MeshDraw draw, ReadOnlySpan<Matrix4x4> bones)
    {
        var depth = View.DepthOf(Vector3.Transform(draw.Mesh.Bounds.Center, bones[0]));
        var placed = draw with { Bones = _bones.Count..(_bones.Count + bones.Length), Depth = depth };
        (draw.IsSolid ? Solids : SeeThrough).Add(placed);
        _bones.AddRange(bones);
    }

    internal void End()
    {
        Solids.Sort(static (a, b) => (a.Material.Order, a.Depth).CompareTo((b.Material.Order, b.Depth)));
        SeeThrough.Sort(static (a, b) => (a.Material.Order, -a.Depth).CompareTo((b.Material.Order, -b.Depth)));
    }
}
