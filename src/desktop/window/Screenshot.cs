using Silk.NET.OpenGL;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Saves the frame that was last drawn and is not yet shown.</summary>
internal static class Screenshot
{
    public static unsafe void Save(GL gl, int width, int height, string file)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        // OpenGL counts rows from the bottom.
        for (var row = 0; row < height; row++)
            gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)bitmap.GetAddress(0, row)
            );
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }
}
