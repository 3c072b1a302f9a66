using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws one frame into the window.</summary>
internal sealed class FrameRenderer(GL gl, FontLibrary fonts, WorldRenderer world) : IDisposable
{
    private static readonly Color Ink = Color.Hex(0x1B1226);

    private readonly InterfacePainter _painter = new(gl, fonts, new Photographer(gl, world));

    /// <summary>Returns the time spent on posing the scene and laying the interface out as quads.</summary>
    public TimeSpan Draw()
    {
        var window = new PixelArea(0, 0, Screen.Instance.Width, Screen.Instance.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)window.Width, (uint)window.Height);
        gl.ClearColor(Ink.R, Ink.G, Ink.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        _painter.BeginFrame(window);
        var own = Paint(CanvasPass.Backdrop);
        return own + DrawCameras(window) + Paint(CanvasPass.Overlay);
    }

    public void Dispose() => _painter.Dispose();

    private TimeSpan DrawCameras(PixelArea window)
    {
        var before = world.OwnTime;
        foreach (var camera in World.Instance.ScreenCameras)
        {
            var area = Screen.Instance.Flip(camera.PixelRect);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            world.Draw(camera, PixelArea.Nearest(area), window.Height);
            world.PaintTexts(_painter, area);
            _painter.Flush();
        }
        return world.OwnTime - before;
    }

    private TimeSpan Paint(CanvasPass pass)
    {
        var start = Stopwatch.GetTimestamp();
        Canvases.Instance.Paint(_painter, pass);
        var own = Stopwatch.GetElapsedTime(start);
        _painter.Flush();
        return own;
    }
}
