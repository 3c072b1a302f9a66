/*
 * Keeps a texture that can be drawn into, with one framebuffer or two. Without samples, both
 * framebuffer fields hold the same handle and drawing lands in the texture directly. With samples,
 * drawing lands in renderbuffers, and Resolve averages them into the texture. The order is Bind,
 * draw, Resolve, then read. The constructor and these calls change the framebuffer binding and do
 * not restore it, so whoever draws elsewhere next must bind its own target.
 */
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>An off-screen picture with a depth buffer, optionally multisampled.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly List<uint> _renderbuffers = [];
    private readonly uint _samples;
    private readonly uint _drawn;
    private readonly uint _resolved;

    public RenderTarget(GL gl, int width, int height, int samples = 0)
    {
        _gl = gl;
        _samples = (uint)samples;
        Texture = new GlTexture(gl, width, height);
        // NewFramebuffer leaves the new framebuffer bound, and the attachment calls below act on
        // whichever one is bound, so their order matters.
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
            // From here the multisampled framebuffer is the bound one. The depth buffer below
            // therefore goes to it, and the resolved one keeps just its colour texture.
            _drawn = NewFramebuffer();
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }
        Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
    }

    /// <summary>What was drawn, bottom row first, once <see cref="Resolve"/> has run.</summary>
    public GlTexture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Brings <see cref="Texture"/> up to date and leaves it bound for reading.</summary>
    public void Resolve()
    {
        // Equal handles mean that the texture was drawn into directly and there is nothing to
        // average.
        if (_drawn != _resolved)
            AverageSamples();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
    }

    public void Dispose()
    {
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
        _gl.DeleteFramebuffer(_drawn);
        if (_resolved != _drawn)
            _gl.DeleteFramebuffer(_resolved);
        Texture.Dispose();
    }

    private void AverageSamples()
    {
        // A blit obeys the scissor test, so a rectangle left over from other drawing would cut the
        // copy short.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _drawn);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolved);
        // Averaging samples needs source and destination of the same size. Depth is left out
        // because the resolved framebuffer has none.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    private uint NewFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    /// <summary>
    /// Zero samples give ordinary storage, so the same call serves both kinds of target. The buffer
    /// is listed for Dispose and attached to the framebuffer that is bound now.
    /// </summary>
    private void Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            _samples,
            format,
            (uint)Width,
            (uint)Height
        );
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
