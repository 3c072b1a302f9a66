using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws 3D views into the bound framebuffer, in premultiplied colour.</summary>
internal sealed class WorldRenderer(GL gl, bool inSoftware) : IDisposable
{
    private readonly WorldFrame _frame = new();
    private readonly MeshPass _meshes = new(gl, inSoftware);
    private readonly EffectPass _effects = new(gl);
    private readonly HashSet<int> _rehearsedLevels = [];

    /// <summary>All the time spent so far on posing, culling and sorting, apart from the drawing.</summary>
    public TimeSpan OwnTime { get; private set; }

    /// <summary>Gathers what a camera sees in a picture of that many pixels. False if there is nothing to draw.</summary>
    public bool Compose(Camera camera, Vector2 size)
    {
        var start = Stopwatch.GetTimestamp();
        var level = Quality.Instance.Level;
        _frame.FineMeshPixels = level switch
        {
            >= Quality.High => 100,
            >= Quality.Middle => 120,
            _ => 200,
        };
        _frame.ThinsParticles = level < Quality.Middle;
        _meshes.DrawsOutlines = level >= Quality.Middle;
        World.Instance.Collect(camera, size, _frame);
        OwnTime += Stopwatch.GetElapsedTime(start);
        return !_frame.IsEmpty || camera.Background is not null;
    }

    /// <summary>Draws the composed view into an area of a framebuffer that is <paramref name="targetHeight"/> high.</summary>
    public void Draw(Camera camera, PixelArea area, int targetHeight)
    {
        var rehearses = camera.Rehearses && _rehearsedLevels.Add(Quality.Instance.Level);
        Render(area with { Y = targetHeight - area.Y - area.Height }, camera.Background, rehearses);
    }

    /// <summary>Draws a portrait over the whole of a framebuffer of that size.</summary>
    public void Draw(PortraitSprite portrait, int width, int height)
    {
        _meshes.DrawsOutlines = true;
        portrait.Collect(new Vector2(width, height), _frame);
        Render(new PixelArea(0, 0, width, height), Color.Clear);
    }

    /// <summary>Paints the texts of the view that was drawn last, which shows in an area of the window.</summary>
    public void PaintTexts(IPainter painter, Rect area)
    {
        // Painting may draw a portrait, which reuses the frame.
        var view = _frame.View;
        foreach (var text in _frame.Texts.ToArray())
            text.Paint(painter, view, area);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _effects.Dispose();
    }

    private void Render(PixelArea fromBottom, Color? background, bool rehearses = false)
    {
        Prepare(fromBottom, background);
        _meshes.Begin();
        if (rehearses)
            Rehearsal.Draw(gl, _meshes, _frame);
        if (_frame.SeeThrough.Exists(static draw => draw.Material.OverTerrain))
            DrawSolidsAroundMarkers();
        else
            Draw(_frame.Solids, static _ => true);
        _effects.Draw(_frame.Shadows, _frame.View);
        Draw(_frame.SeeThrough, static _ => true);
        _effects.Draw(_frame.Effects, _frame.View);
        _meshes.HandOver();

        gl.DepthMask(true);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
    }

    // The parts of a marker that the terrain buries are painted onto it before the figures come. The rest of the
    // marker is drawn later, like anything else that is see-through.
    private void DrawSolidsAroundMarkers()
    {
        Draw(_frame.Solids, static material => material.IsTerrain);
        gl.DepthFunc(DepthFunction.Greater);
        Draw(_frame.SeeThrough, static material => material.OverTerrain);
        gl.DepthFunc(DepthFunction.Lequal);
        Draw(_frame.Solids, static material => !material.IsTerrain);
    }

    private void Draw(List<MeshDraw> draws, Predicate<Material> isWanted)
    {
        foreach (var draw in draws)
            if (isWanted(draw.Material))
                _meshes.Draw(_frame, draw, _frame.BonesOf(draw));
    }

    private void Prepare(PixelArea fromBottom, Color? background)
    {
        gl.Viewport(fromBottom.X, fromBottom.Y, (uint)fromBottom.Width, (uint)fromBottom.Height);
        gl.Scissor(fromBottom.X, fromBottom.Y, (uint)fromBottom.Width, (uint)fromBottom.Height);
        var cleared = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (background is { } color)
        {
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            cleared |= ClearBufferMask.ColorBufferBit;
        }
        gl.Enable(EnableCap.ScissorTest);
        gl.Clear(cleared);
        gl.Disable(EnableCap.ScissorTest);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }
}
