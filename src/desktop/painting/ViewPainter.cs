/*
 * Draws camera views either straight into the window or through an offscreen target that is then
 * painted as a picture. Paint picks the scale and sample count from the quality level, lets the
 * world compose the view, and chooses between DrawInPlace and DrawApart. Targets are kept per
 * camera, size and sample count, and TargetFor marks those in use. BeginFrame must run once before
 * a frame's views, since it drops the targets that went unused since its last call and restarts
 * the timer.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Puts what cameras see into the window, as finely as the quality level allows.</summary>
internal sealed class ViewPainter(GL gl, QuadBatch batch, WorldRenderer world) : IDisposable
{
    private const int SmoothingSamples = 4;
    private const float CoarseScale = 0.7f;

    private readonly Dictionary<(Camera Camera, int Width, int Height, int Samples), RenderTarget> _targets = [];
    private readonly HashSet<RenderTarget> _used = [];

    /// <summary>The time that this frame's views have taken so far.</summary>
    public TimeSpan Elapsed { get; private set; }

    public void BeginFrame()
    {
        foreach (var (key, target) in _targets)
        {
            // Dictionary allows removal during enumeration, so no copy of the keys is needed. A
            // view that changes size gets a new target, and its old one goes here a frame later.
            if (!_used.Contains(target) && _targets.Remove(key))
                target.Dispose();
        }
        _used.Clear();
        Elapsed = TimeSpan.Zero;
    }

    public void Paint(Camera camera, PixelArea area, float alpha)
    {
        var start = Stopwatch.GetTimestamp();
        var (scale, samples) = Quality.Instance.Level switch
        {
            >= Quality.High => (1, SmoothingSamples),
            >= Quality.Middle => (1, 0),
            _ => (CoarseScale, 0),
        };
        // Rounds up, so a visible area never yields a side of zero: 101 pixels at 0.7 become 71.
        var size = Vector2.Round(new Vector2(area.Width, area.Height) * scale, MidpointRounding.ToPositiveInfinity);
        if (world.Compose(camera, size))
        {
            // Going straight to the window saves a software renderer a pass over every pixel.
            if (
                scale == 1
                && samples == 0
                && alpha >= 1
                && batch.Clip.Contains(area)
                && camera.Background is not { A: < 1 }
            )
                DrawInPlace(camera, area);
            else
                DrawApart(camera, area, TargetFor(camera, (int)size.X, (int)size.Y, samples), alpha);
        }
        Elapsed += Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
            target.Dispose();
    }

    private void DrawInPlace(Camera camera, PixelArea area)
    {
        // Quads already waiting in the batch belong beneath the view, so they must reach the
        // window before the world is drawn over them.
        batch.Flush();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        world.Draw(camera, area, batch.Window.Height);
    }

    private void DrawApart(Camera camera, PixelArea area, RenderTarget target, float alpha)
    {
        target.Bind();
        // The target still holds the previous frame, which would show through wherever a view
        // without a background draws nothing.
        if (camera.Background is null)
        {
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        world.Draw(camera, new PixelArea(0, 0, target.Width, target.Height), target.Height);
        target.Resolve();

        var state = new BatchState(
            (target.Width, target.Height) == (area.Width, area.Height) ? QuadShader.ExactPicture : QuadShader.Picture,
            target.Texture,
            IsOpaque: alpha >= 1 && camera.Background is { A: >= 1 }
        );
        var size = new Vector2(area.Width, area.Height);
        var pen = new QuadPen(state, Matrix3x2.CreateTranslation(area.X, area.Y), size, Color.White.WithAlpha(alpha));
        // OpenGL counts texture rows from the bottom, so the top of the rectangle takes coordinate
        // 1 and the bottom 0.
        pen.PaintPicture(batch, Vector2.Zero, size, from: Vector2.UnitY, to: Vector2.UnitX);
    }

    private RenderTarget TargetFor(Camera camera, int width, int height, int samples)
    {
        if (!_targets.TryGetValue((camera, width, height, samples), out var target))
            _targets[(camera, width, height, samples)] = target = new RenderTarget(gl, width, height, samples);
        _used.Add(target);
        return target;
    }
}
