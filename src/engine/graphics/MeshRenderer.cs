namespace Varnhold.Engine;

/// <summary>Draws a mesh that was made in code.</summary>
public sealed class MeshRenderer : Renderer
{
    private Lazy<Mesh>? _mesh;

    public MeshRenderer() { }

    /// <summary>The mesh is built when it is first needed, which without a window is never.</summary>
    public MeshRenderer(Func<Mesh> build) => _mesh = new(build);

    public Mesh? Mesh
    {
        get => _mesh?.Value;
        set => _mesh = value is null ? null : new(value);
    }

    /// <summary>The width of the ink outline, in the mesh's units.</summary>
    public float Outline { get; set; }

    /// <summary>A box that the mesh is known to lie in. With one, the mesh is not built until a camera sees it.</summary>
    public Bounds? Extent { get; init; }

    internal override void Submit(WorldFrame frame)
    {
        var toWorld = Transform.DrawnToWorld;
        if (_mesh is { IsValueCreated: false } && Extent is { } extent && !frame.View.Sees(extent, toWorld))
            return;
        if (Mesh is { } mesh && frame.View.Sees(mesh.Bounds, toWorld))
            frame.Add(new MeshDraw(mesh, Material) { Outline = Outline }, [toWorld]);
    }
}
