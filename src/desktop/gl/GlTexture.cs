/*
 * Owns one texture name in the driver, from the constructor until Dispose. The constructor
 * reserves storage of a fixed size without pixels, Upload fills rectangles of it, and Bind readies
 * it for sampling on a unit. The calls work on the current GL context, and binding changes state
 * that other drawing code shares.
 */
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>An 8-bit RGBA texture, smoothly filtered and clamped at its edges.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL _gl;

    public GlTexture(GL gl, int width, int height)
    {
        _gl = gl;
        Width = width;
        Height = height;
        Handle = gl.GenTexture();
        Bind();
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // Only level 0 exists, and GL's default minifying filter wants mipmaps, without which the
        // texture would be incomplete.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    public void Bind(int unit = 0)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>
    /// Expects width * height * 4 bytes, such as 1,024 for 16 by 16 pixels. Binds to unit 0 and
    /// leaves that unit active.
    /// </summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Bind();
        _gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            rgba
        );
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    private void Set(TextureParameterName name, GLEnum value) =>
        _gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
