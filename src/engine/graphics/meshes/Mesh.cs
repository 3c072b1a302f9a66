namespace Varnhold.Engine;

/// <summary>A vertex as the graphics card reads it, in the space of its part.</summary>
/// <param name="Hull">The direction in which the outline swells; vertices at one place share it, so it never tears.</param>
/// <param name="Traits">A byte each for the part's index, the glow and the shine.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector3 Hull, uint Color, uint Traits)
{
    public int Part => (int)(Traits & 0xFF);
}

/// <summary>Coloured triangles, clockwise seen from outside. It never changes; make one with a <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh
{
    /// <summary>As many rigid parts as one draw can place.</summary>
    public const int MostParts = 32;

    internal Mesh(MeshVertex[] vertices, int[] indices, int inkedIndices)
    {
        (Vertices, Indices, InkedIndices) = (vertices, indices, inkedIndices);
        Bounds = Bounds.Around(vertices.Select(vertex => vertex.Position));
    }

    public ReadOnlyMemory<MeshVertex> Vertices { get; }
    public ReadOnlyMemory<int> Indices { get; }

    /// <summary>How many of the first indices belong to triangles that take an outline.</summary>
    public int InkedIndices { get; }
    public Bounds Bounds { get; }
}
