/*
 * Paints the sprite atlas on a background task as soon as the pass is built, but compiles the
 * shader and uploads the atlas only when the first batch with vertices arrives. Draw leaves
 * blending, culling and the depth mask changed: MeshPass.Draw sets its own for each mesh, and
 * WorldRenderer.Render resets them at the end.
 */
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws a batch of particles, lines or shadows in one call.</summary>
internal sealed class EffectPass(GL gl) : IDisposable
{
    private readonly Task<byte[]> _atlasPixels = Task.Run(EffectAtlas.Paint);
    private readonly VertexBuffer _buffer = new(gl, 3, 2, VertexBuffer.Bytes);
    private ShaderProgram? _program;
    private GlTexture? _atlas;

    public void Draw(EffectBatch batch, in Viewpoint view)
    {
        if (batch.Vertices.IsEmpty)
            return;
        _program ??= new ShaderProgram(gl, WorldShaders.EffectVertex, WorldShaders.EffectFragment);
        _program.Use();
        _program.Set("worldToClip", view.WorldToClip);
        (_atlas ??= UploadAtlas()).Bind();
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        // Effects are still tested against the depth of the solids, but write none, so one sprite
        // cannot cut a hole into another.
        gl.DepthMask(false);
        _buffer.SetVertices(batch.Vertices, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)batch.Vertices.Length);
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _program?.Dispose();
        _atlas?.Dispose();
    }

    private GlTexture UploadAtlas()
    {
        var atlas = new GlTexture(gl, EffectAtlas.Size, EffectAtlas.Size);
        // Waits here if the background task is still painting.
        atlas.Upload(0, 0, atlas.Width, atlas.Height, _atlasPixels.Result);
        // Two smaller copies keep little sparks from glittering; a third would bleed between the sprites.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 2);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)GLEnum.LinearMipmapNearest
        );
        // Has to follow the upload, since it shrinks what level 0 holds, and the limit of 2, which
        // also bounds the levels it fills.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return atlas;
    }
}
