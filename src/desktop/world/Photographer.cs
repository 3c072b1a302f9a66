/*
 * Renders a camera's view or a portrait into an off-screen target, reads the pixels back and
 * paints them onto a Skia canvas. Both Draw methods pass their drawing to Develop as a callback,
 * which receives the size of the target and not that of the picture. Reading back waits for the
 * graphics card.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Takes still, smooth-edged pictures of 3D things, off screen.</summary>
public sealed class Photographer
{
    /// <summary>
    /// A 300 by 200 portrait is drawn at 600 by 400 and shrunk; one with a side of 1025 is drawn at
    /// its own size, which bounds the target.
    /// </summary>
    private const int LargestDoubledSide = 1024;

    private readonly GL _gl;
    private readonly WorldRenderer _world;

    internal Photographer(GL gl, WorldRenderer world) => (_gl, _world) = (gl, world);

    /// <summary>Draws what a camera sees onto the canvas, from its origin.</summary>
    public void Draw(Camera camera, SKCanvas canvas, int width, int height)
    {
        // Compose fills the frame that the callback draws, so it must come first. If there is
        // nothing to see, the canvas stays untouched.
        if (_world.Compose(camera, new Vector2(width, height)))
            Develop(canvas, width, height, 1, (w, h) => _world.Draw(camera, new PixelArea(0, 0, w, h), h));
    }

    /// <summary>Draws a portrait onto the canvas, from its origin.</summary>
    public void Draw(PortraitSprite portrait, SKCanvas canvas, int width, int height) =>
        Develop(
            canvas,
            width,
            height,
            Math.Max(width, height) > LargestDoubledSide ? 1 : 2,
            (w, h) => _world.Draw(portrait, w, h)
        );

    private unsafe void Develop(SKCanvas canvas, int width, int height, int enlargement, Action<int, int> draw)
    {
        using var target = new RenderTarget(_gl, width * enlargement, height * enlargement, samples: 4);
        target.Bind();
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        draw(target.Width, target.Height);
        // Multisampled pixels cannot be read directly, so they are merged before ReadPixels.
        target.Resolve();

        using var pixels = new SKBitmap(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _gl.ReadPixels(
            0,
            0,
            (uint)target.Width,
            (uint)target.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)pixels.GetPixels()
        );
        using var image = SKImage.FromBitmap(pixels);
        // Undoes the flip below, so the caller gets its canvas back with its own transform.
        using var restore = new SKAutoCanvasRestore(canvas);
        // OpenGL counts rows from the bottom.
        canvas.Scale(1, -1, 0, height / 2f);
        // The target rectangle has the asked size, so a doubled picture is halved here and linear
        // filtering blends neighbouring pixels.
        canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
