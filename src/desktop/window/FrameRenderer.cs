using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws one frame into the window: the backdrop, the 3D world, and the interface over it.</summary>
internal sealed class FrameRenderer(GL gl, FontLibrary fonts, WorldRenderer world, SpriteArtist artist) : IDisposable
{
    private static readonly Color Ink = Color.Hex(0x1B1226);

    private readonly InterfacePainter _painter = new(gl, fonts, world, artist);

    /// <summary>Returns the time spent on posing the scene and laying the interface out as quads.</summary>
    public TimeSpan Draw()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(Ink.R, Ink.G, Ink.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        var (start, posedBefore) = (Stopwatch.GetTimestamp(), world.OwnTime);
        _painter.BeginFrame(new PixelArea(0, 0, Screen.Instance.Width, Screen.Instance.Height));
        Canvases.Instance.Paint(_painter, CanvasPass.Backdrop);
        _painter.Clip(null);
        foreach (var camera in World.Instance.ScreenCameras)
            _painter.Camera(camera, Screen.Instance.Flip(camera.PixelRect), alpha: 1);
        Canvases.Instance.Paint(_painter, CanvasPass.Overlay);
        var own = Stopwatch.GetElapsedTime(start) - _painter.ViewTime + (world.OwnTime - posedBefore);

        _painter.Flush();
        return own;
    }

    public void Dispose() => _painter.Dispose();
}
