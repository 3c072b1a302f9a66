using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>What the graphics driver holds for the window's context.</summary>
/// <param name="Texels">The pixels of all textures' first levels.</param>
public readonly record struct GraphicsHoldings(int Textures, long Texels, int Buffers);

/// <summary>Counts the live objects of a context by asking the driver about every name it may have handed out.</summary>
internal static class GlCensus
{
    // Drivers hand out the lowest free names, so the live ones stay far below this.
    private const uint HighestName = 1 << 16;

    public static GraphicsHoldings Take(GL gl)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.GetInteger(GetPName.TextureBinding2D, out var bound);
        var (textures, texels, buffers) = (0, 0L, 0);
        for (var name = 1u; name < HighestName; name++)
        {
            if (gl.IsBuffer(name))
                buffers++;
            if (!gl.IsTexture(name))
                continue;
            textures++;
            gl.BindTexture(TextureTarget.Texture2D, name);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int height);
            texels += (long)width * height;
        }
        gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
        return new GraphicsHoldings(textures, texels, buffers);
    }
}
