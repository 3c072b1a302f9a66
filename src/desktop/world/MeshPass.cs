/*
 * Draws meshes with one shader program per kind of surface and per jointed or rigid mesh, built
 * when first needed. Begin comes before the draws of each view; Draw then binds the mesh, sets the
 * GL state, draws the surface and, if wanted, the outline. Both go through Use, which gives a
 * program its camera and light once per view and its bones on every call. Draw sets the blend,
 * cull and depth mask state it needs, but takes the depth function and blend function from its
 * caller.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws a frame's meshes: one call for all parts of a model, and one more for its outline.</summary>
internal sealed unsafe class MeshPass(GL gl, bool inSoftware) : IDisposable
{
    private const float ThinnestOutlinePixels = 2;

    /// <summary>
    /// Counts each mesh once, even when it is drawn again for its depth or outline. A mesh of
    /// 24,000 indices reaches the limit exactly, and the next one passes it.
    /// </summary>
    private const int TrianglesInAHandOver = 8000;

    // Shaders count time in single precision, so it starts over now and then.
    private const double TimePeriod = 3000;

    private readonly MeshCache _meshes = new(gl);
    /// <summary>
    /// No shading stands for the outline's program. Programs stay here until Dispose.
    /// </summary>
    private readonly Dictionary<(Shading? Shading, bool Jointed), ShaderProgram> _programs = [];
    /// <summary>
    /// The programs that already have this view's camera and light. A program keeps its uniforms
    /// between draws, so once per view is enough.
    /// </summary>
    private readonly HashSet<ShaderProgram> _prepared = [];
    private readonly Task<byte[]> _patternPixels = Task.Run(SurfacePatterns.Paint);
    private GlTexture? _patterns;
    private int _heldTriangles;

    public bool DrawsOutlines { get; set; } = true;

    /// <summary>
    /// Without this call before a new view, programs would go on using the camera and light of the
    /// last one.
    /// </summary>
    public void Begin()
    {
        _prepared.Clear();
        _meshes.DropIdle();
    }

    /// <summary>
    /// Needs at least one bone: the first places the mesh for the outline, and more than one
    /// selects the jointed shader.
    /// </summary>
    public void Draw(WorldFrame frame, in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones)
    {
        var twoSided = draw.Material.Shading == Shading.Unlit;
        // Only see-through unlit meshes count as flat: they write no depth and are drawn in one
        // go. A see-through toon figure has volume, so its depth comes first.
        var hasVolume = !twoSided || draw.IsSolid;
        _meshes.Bind(draw.Mesh);
        Switch(EnableCap.Blend, !draw.IsSolid);
        Switch(EnableCap.CullFace, !twoSided);
        // Set for every mesh, because an outline leaves the front faces culled.
        gl.CullFace(TriangleFace.Back);
        gl.DepthMask(hasVolume);

        UseSurface(frame, draw, bones);
        if (hasVolume && !draw.IsSolid)
        {
            // Laying down the depth first leaves one layer to blend, so arms do not show through the chest.
            gl.ColorMask(false, false, false, false);
            DrawTriangles(draw.Mesh.Indices.Length);
            gl.ColorMask(true, true, true, true);
        }
        // After a depth pass the same triangles arrive at equal depth, so this relies on a depth
        // function that lets equal depth through, such as Lequal.
        DrawTriangles(draw.Mesh.Indices.Length);
        if (draw.Outline > 0 && DrawsOutlines)
            DrawOutline(frame, draw, bones);
        if ((_heldTriangles += draw.Mesh.Indices.Length / 3) > TrianglesInAHandOver)
            HandOver();
    }

    /// <summary>
    /// A software renderer sets triangles up on this thread and fills them on others, which stand idle until they are
    /// given what has been drawn so far. A graphics card knows better when to start.
    /// </summary>
    public void HandOver()
    {
        _heldTriangles = 0;
        if (inSoftware)
            gl.Flush();
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        _meshes.Dispose();
        _patterns?.Dispose();
    }

    /// <summary>
    /// A solid draw ignores its material's alpha: 0.5 still gives 1.
    /// </summary>
    private static float AlphaOf(in MeshDraw draw) => draw.IsSolid ? 1 : draw.Material.Color.A;

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();

    private void UseSurface(WorldFrame frame, in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones)
    {
        var material = draw.Material;
        var program = Use(material.Shading, frame, bones);
        program.Set("tint", material.Color.WithAlpha(AlphaOf(draw)).ToVector());
        program.Set("opaque", material.Blend == Blend.Opaque ? 1f : 0f);
        // A cover of 0 makes the written alpha zero, so the blend function adds the colour and
        // takes nothing away from what lies behind.
        program.Set("cover", material.Blend == Blend.Add ? 0f : 1f);
        program.Set("flash", draw.Flash);
        if (material.Shading is Shading.Toon or Shading.Unlit)
            return;
        program.Set("accent", Rgb(material.Accent));
        // A size of 4 gives 0.25, so the pattern repeats after 4 units.
        program.Set("patternScale", 1 / material.PatternSize);
        (_patterns ??= UploadPatterns()).Bind();
    }

    // The back faces of the mesh, swollen a little, show around its front ones.
    private void DrawOutline(WorldFrame frame, in MeshDraw draw, ReadOnlySpan<Matrix4x4> bones)
    {
        var toWorld = bones[0];
        var pixelsPerUnit = frame.View.PixelsPerUnit(toWorld.Translation) * toWorld.LargestScale();
        var program = Use(null, frame, bones);
        // Aims at 2 pixels but stays between one and three times the mesh's own width. With an
        // outline of 0.03, 50 pixels per unit give 0.04, 200 give 0.01 and are raised to 0.03, and
        // 10 give 0.2 and are cut to 0.09. Draw only comes here with a width above 0, which keeps
        // the limits in order.
        program.Set("width", Math.Clamp(ThinnestOutlinePixels / pixelsPerUnit, draw.Outline, 3 * draw.Outline));
        program.Set("ink", Lighting.Ink.ToVector() * AlphaOf(draw));
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Front);
        // Takes only the first indices of the mesh, up to this count, so the inked triangles must
        // come first.
        DrawTriangles(draw.Mesh.InkedIndices);
    }

    private ShaderProgram Use(Shading? shading, WorldFrame frame, ReadOnlySpan<Matrix4x4> bones)
    {
        var jointed = bones.Length > 1;
        if (!_programs.TryGetValue((shading, jointed), out var program))
        {
            // The second pattern always matches; it only gives the surface a name for both shader
            // sources.
            _programs[(shading, jointed)] = program =
                shading is { } kind && SurfaceShader.Of(kind) is var surface
                    ? new(gl, WorldShaders.SurfaceVertex(surface, jointed), WorldShaders.SurfaceFragment(surface))
                    : new(gl, WorldShaders.InkVertex(jointed), WorldShaders.InkFragment);
        }
        program.Use();
        if (_prepared.Add(program))
            SetView(program, frame.View, frame.Lighting);
        // Goes to the program in use, so it has to follow Use. The matrices need no transposing:
        // rows of .NET's row-vector layout are the columns that GLSL expects.
        gl.UniformMatrix4(program.Location("bones"), false, MemoryMarshal.Cast<Matrix4x4, float>(bones));
        return program;
    }

    private void SetView(ShaderProgram program, in Viewpoint view, Lighting lighting)
    {
        var toSun = Vector3.Normalize(lighting.ToSun);
        program.Set("worldToClip", view.WorldToClip);
        program.Set("toSun", toSun);
        program.Set("toEye", -view.Forward);
        // Turns the sum of the dots with sun and eye into the dot with the unit vector halfway
        // between them. With the sun right behind the camera the length is 2 and the scale 0.5;
        // looking straight into the sun it nears 0, and the floor caps the scale at 100.
        program.Set("halfwayScale", 1 / Math.Max((toSun - view.Forward).Length(), 0.01f));
        program.Set("sun", Rgb(lighting.Sun));
        program.Set("shade", Rgb(lighting.Shade));
        program.Set("rim", Rgb(lighting.Rim));
        program.Set("vignette", lighting.Vignette);
        // The remainder is taken in double precision, before the cast could lose the fractions.
        program.Set("time", (float)(Clock.Time % TimePeriod));
    }

    private GlTexture UploadPatterns()
    {
        var texture = new GlTexture(gl, SurfacePatterns.Size, SurfacePatterns.Size);
        texture.Upload(0, 0, texture.Width, texture.Height, _patternPixels.Result);
        // Pattern coordinates grow with the position in the world and run far past 1, so the
        // texture has to repeat.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.Repeat);
        return texture;
    }

    private void DrawTriangles(int indices) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices, DrawElementsType.UnsignedInt, null);

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
