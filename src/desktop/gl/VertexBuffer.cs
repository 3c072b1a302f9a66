using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Vertices and indices on the graphics card, with their layout.</summary>
internal sealed class VertexBuffer : IDisposable
{
    /// <summary>Stands for a field of four bytes, which the shader reads as 0 to 1.</summary>
    public const int Bytes = 0;

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    /// <param name="fields">For each field of a vertex, its number of floats or <see cref="Bytes"/>.</param>
    public unsafe VertexBuffer(GL gl, params int[] fields)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var offset = 0;
        foreach (var (index, floats) in fields.Index())
        {
            var (count, type) =
                floats == Bytes ? (4, VertexAttribPointerType.UnsignedByte) : (floats, VertexAttribPointerType.Float);
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, count, type, floats == Bytes, (uint)fields.Sum(SizeOf), (void*)offset);
            offset += SizeOf(floats);
        }

        static int SizeOf(int floats) => floats == Bytes ? 4 : floats * sizeof(float);
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    /// <summary>Leaves the buffer bound for drawing.</summary>
    public void SetVertices<T>(ReadOnlySpan<T> vertices, BufferUsageARB usage)
        where T : unmanaged
    {
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void SetIndices<T>(ReadOnlySpan<T> indices)
        where T : unmanaged
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        _gl.DeleteVertexArray(_layout);
    }
}
