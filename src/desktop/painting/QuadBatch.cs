using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>A corner of a quad, laid out as the interface shaders read it. Colours are premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct QuadVertex(
    Vector2 Position,
    Vector2 Point,
    Vector4 Box,
    Vector2 Finish,
    uint Color,
    uint Outline
);

/// <summary>What must be the same for quads to be drawn in one call.</summary>
internal readonly record struct BatchState(QuadShader Shader, GlTexture Texture, bool IsOpaque = false);

/// <summary>Gathers the interface's quads and draws them in as few calls as their order allows.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Below this many pixels, another draw call costs more than a cheaper shader saves.</summary>
    public const float LargeArea = 6000;

    private const int Capacity = 8192;

    private readonly GL _gl;
    private readonly ShaderProgram[] _programs;
    private readonly QuadVertex[] _vertices = new QuadVertex[4 * Capacity];
    private readonly List<(int FirstQuad, BatchState State, PixelArea Clip)> _runs = [];
    private readonly VertexBuffer _buffer;
    private readonly uint _unsmoothed;
    private int _quads;

    public QuadBatch(GL gl)
    {
        _gl = gl;
        _programs = Array.ConvertAll(Enum.GetValues<QuadShader>(), shader => QuadShaders.Compile(gl, shader));
        _buffer = new VertexBuffer(gl, 2, 2, 4, 2, VertexBuffer.Bytes, VertexBuffer.Bytes);
        ushort[] corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[6 * Capacity];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / 6 * 4 + corners[i % 6]);
        _buffer.SetIndices<ushort>(indices);
        _unsmoothed = gl.GenSampler();
        gl.SamplerParameter(_unsmoothed, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(_unsmoothed, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(_unsmoothed, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(_unsmoothed, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
    }

    public PixelArea Window { get; set; }
    public PixelArea Clip { get; set; }

    /// <summary>A shader made for the item, if it is large or that one is in use anyway; otherwise the general one.</summary>
    public QuadShader Choose(QuadShader fitting, Vector2 pixels) =>
        pixels.X * pixels.Y >= LargeArea || (_runs is [.., var last] && last.State.Shader == fitting)
            ? fitting
            : QuadShader.General;

    /// <summary>Something opaque is about to fill this upright box. If that is the whole window, all before it goes.</summary>
    public void Cover(in Matrix3x2 toWindow, Vector2 size)
    {
        var box = PixelArea.Nearest(new Rect(Vector2.Zero, size).Transform(toWindow));
        if (QuadPen.IsUpright(toWindow) && box.Intersect(Clip).Contains(Window))
            Discard();
    }

    /// <summary>The four corners of a new quad, to be filled in around its edge.</summary>
    public Span<QuadVertex> Add(in BatchState state)
    {
        if (_quads == Capacity)
            Flush();
        if (_runs is not [.., var last] || last.State != state || last.Clip != Clip)
            _runs.Add((_quads, state, Clip));
        return _vertices.AsSpan(4 * _quads++, 4);
    }

    /// <summary>Draws what has been gathered into the window.</summary>
    public void Flush()
    {
        if (_quads == 0)
            return;
        Prepare();
        for (var i = 0; i < _runs.Count; i++)
        {
            var (first, state, clip) = _runs[i];
            var end = i + 1 < _runs.Count ? _runs[i + 1].FirstQuad : _quads;
            _programs[(int)state.Shader].Use();
            state.Texture.Bind();
            _gl.BindSampler(0, state.Shader == QuadShader.ExactPicture ? _unsmoothed : 0);
            if (state.IsOpaque)
                _gl.Disable(EnableCap.Blend);
            else
                _gl.Enable(EnableCap.Blend);
            _gl.Scissor(clip.X, Window.Height - clip.Y - clip.Height, (uint)clip.Width, (uint)clip.Height);
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)(6 * (end - first)),
                DrawElementsType.UnsignedShort,
                (void*)(6 * first * sizeof(ushort))
            );
        }
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.BindSampler(0, 0);
        Discard();
    }

    public void Dispose()
    {
        Array.ForEach(_programs, program => program.Dispose());
        _buffer.Dispose();
        _gl.DeleteSampler(_unsmoothed);
    }

    private void Discard()
    {
        _runs.Clear();
        _quads = 0;
    }

    private void Prepare()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)Window.Width, (uint)Window.Height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _buffer.SetVertices<QuadVertex>(_vertices.AsSpan(0, 4 * _quads), BufferUsageARB.StreamDraw);
        foreach (var program in _programs)
        {
            program.Use();
            program.Set("windowSize", new Vector2(Window.Width, Window.Height));
        }
    }
}
