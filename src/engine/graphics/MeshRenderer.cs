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

    internal override void Submit(WorldFrame frame)
    {
        var toWorld = Transform.DrawnToWorld;
        if (Mesh is { } mesh && frame.View.Sees(mesh.Bounds, toWorld))
            frame.Add(new MeshDraw(mesh, Material) { Outline = Outline }, [toWorld]);
    }
}
