using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>An off-screen picture with a depth buffer, optionally multisampled.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly List<uint> _renderbuffers = [];
    private readonly uint _drawn;
    private readonly uint _resolved;

    public RenderTarget(GL gl, int width, int height, int samples = 0)
    {
        _gl = gl;
        Samples = samples;
        Texture = new GlTexture(gl, width, height);
        _drawn = _resolved = NewFramebuffer();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Texture.Handle,
            0
        );
        if (samples > 0)
        {
            _drawn = NewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }
        Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
    }

    /// <summary>What was drawn, bottom row first, once <see cref="Resolve"/> has run.</summary>
    public GlTexture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public int Samples { get; }

    /// <summary>Keeps <paramref name="target"/> if it has this shape, and replaces it otherwise.</summary>
    public static RenderTarget Fit(GL gl, ref RenderTarget? target, int width, int height, int samples = 0)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;
        target?.Dispose();
        return target = new RenderTarget(gl, width, height, samples);
    }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Brings <see cref="Texture"/> up to date and leaves it bound for reading.</summary>
    public void Resolve()
    {
        if (_drawn != _resolved)
            Blit(_drawn, _resolved, Width, Height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
    }

    /// <summary>Stretches the picture over the window and leaves the window bound for drawing.</summary>
    public void CopyToWindow(int width, int height)
    {
        Resolve();
        Blit(_resolved, 0, width, height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Dispose()
    {
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
        _gl.DeleteFramebuffer(_drawn);
        if (_resolved != _drawn)
            _gl.DeleteFramebuffer(_resolved);
        Texture.Dispose();
    }

    private void Blit(uint from, uint to, int width, int height)
    {
        var filter = (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }

    private uint NewFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)Samples,
            format,
            (uint)Width,
            (uint)Height
        );
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
