namespace Varnhold.Engine;

/// <summary>Draws a mesh that was made in code.</summary>
public sealed class MeshRenderer : Renderer
{
    private Lazy<Mesh>? _mesh;
    private Task? _buildingAhead;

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

    /// <summary>
    /// A box that the mesh is known to lie in. With one, a mesh that is out of view is built on another
    /// thread, so its recipe must keep to what it was given.
    /// </summary>
    public Bounds? Extent { get; init; }

    internal override void Submit(WorldFrame frame)
    {
        var toWorld = Transform.DrawnToWorld;
        if (_mesh is { IsValueCreated: false } unbuilt && Extent is { } extent && !frame.View.Sees(extent, toWorld))
        {
            _buildingAhead ??= BuildAhead(unbuilt);
            return;
        }
        if (Mesh is { } mesh && frame.View.Sees(mesh.Bounds, toWorld))
            frame.Add(new MeshDraw(mesh, Material) { Outline = Outline }, [toWorld]);
    }

    // An editor may replace its scenery faster than that can be built.
    private Task BuildAhead(Lazy<Mesh> mesh) => Task.Run(() => IsDestroyed ? null : mesh.Value);
}
