using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Keeps meshes on the graphics card while they are in use.</summary>
internal sealed class MeshCache(GL gl) : IDisposable
{
    private const double IdleSeconds = 30;

    // A mesh that is rebuilt in every frame would otherwise pile up by the thousand before the first grew old.
    private const int MostIdleVertices = 400_000;

    private readonly Dictionary<Mesh, (VertexBuffer Buffer, double LastUsed, long LastFrame)> _uploaded = [];

    public void Bind(Mesh mesh)
    {
        var buffer = _uploaded.TryGetValue(mesh, out var entry) ? entry.Buffer : Upload(mesh);
        _uploaded[mesh] = (buffer, Clock.Time, Clock.FrameCount);
        buffer.Bind();
    }

    public void DropIdle()
    {
        var idleVertices = 0;
        foreach (var (mesh, (buffer, lastUsed, lastFrame)) in _uploaded)
        {
            if (lastFrame >= Clock.FrameCount - 1)
                continue;
            idleVertices += mesh.Vertices.Length;
            if ((idleVertices > MostIdleVertices || Clock.Time - lastUsed > IdleSeconds) && _uploaded.Remove(mesh))
                buffer.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var (buffer, _, _) in _uploaded.Values)
            buffer.Dispose();
    }

    private VertexBuffer Upload(Mesh mesh)
    {
        var buffer = new VertexBuffer(gl, 3, 3, 3, VertexBuffer.Bytes, VertexBuffer.Bytes);
        buffer.SetVertices(mesh.Vertices.Span, BufferUsageARB.StaticDraw);
        buffer.SetIndices(mesh.Indices.Span);
        return buffer;
    }
}
