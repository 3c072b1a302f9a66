using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws one frame into the window.</summary>
internal sealed class FrameRenderer(GL gl, FontLibrary fonts) : IDisposable
{
    private static readonly Color Ink = Color.Hex(0x1B1226);

    private readonly InterfacePainter _painter = new(gl, fonts);

    /// <summary>Returns the time spent on laying the interface out as quads.</summary>
    public TimeSpan Draw()
    {
        var window = new PixelArea(0, 0, Screen.Instance.Width, Screen.Instance.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)window.Width, (uint)window.Height);
        gl.ClearColor(Ink.R, Ink.G, Ink.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        _painter.BeginFrame(window);
        var own = Paint(CanvasPass.Backdrop);
        return own + Paint(CanvasPass.Overlay);
    }

    public void Dispose() => _painter.Dispose();

    private TimeSpan Paint(CanvasPass pass)
    {
        var start = Stopwatch.GetTimestamp();
        Canvases.Instance.Paint(_painter, pass);
        var own = Stopwatch.GetElapsedTime(start);
        _painter.Flush();
        return own;
    }
}
