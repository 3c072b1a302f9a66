/*
 * Hands each kind of interface item to its own painter, all of which add to one shared batch.
 * BeginFrame must come first in a frame, as it sets the window and clip that later quads are
 * gathered under. Item calls then follow in painting order, and Flush draws what is still waiting.
 */
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Draws the interface with OpenGL, as batches of quads.</summary>
internal sealed class InterfacePainter : IPainter, IDisposable
{
    private readonly QuadBatch _batch;
    private readonly Atlas _atlas;
    private readonly SpriteCache _spriteCache;
    private readonly ShapePainter _shapes;
    private readonly SpritePainter _sprites;
    private readonly TextPainter _text;
    private readonly ViewPainter _views;
    private readonly WorldRenderer _world;

    public InterfacePainter(GL gl, FontLibrary fonts, WorldRenderer world, SpriteArtist artist)
    {
        _world = world;
        _batch = new QuadBatch(gl);
        // The atlas needs the batch because it must flush waiting quads before it empties the
        // texture that they refer to.
        _atlas = new Atlas(gl, _batch);
        _spriteCache = new SpriteCache(gl, _atlas, artist);
        _shapes = new ShapePainter(_batch, _atlas);
        _sprites = new SpritePainter(_batch, _atlas, _spriteCache);
        _text = new TextPainter(_batch, _atlas, fonts);
        _views = new ViewPainter(gl, _batch, world);
    }

    /// <summary>The time that this frame has spent on 3D views so far.</summary>
    public TimeSpan ViewTime => _views.Elapsed;

    public void BeginFrame(PixelArea window)
    {
        // Resetting the clip as well keeps one from the previous frame from carrying over.
        _batch.Window = _batch.Clip = window;
        _atlas.BeginFrame();
        _spriteCache.BeginFrame();
        _text.BeginFrame();
        _views.BeginFrame();
    }

    /// <summary>
    /// The new area replaces the current clip and does not narrow it; null opens the whole window
    /// again.
    /// </summary>
    public void Clip(Rect? area) => _batch.Clip = area is { } inner ? PixelArea.Nearest(inner) : _batch.Window;

    public void Shape(in ShapeItem shape) => _shapes.Paint(shape);

    public void Sprite(in SpriteItem sprite) => _sprites.Paint(sprite);

    public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs) => _text.Paint(text, glyphs);

    public void Camera(Camera camera, Rect area, float alpha)
    {
        // An area can round away to nothing: X 10 with width 0.4 runs from 10 to 10 and is
        // skipped.
        if (PixelArea.Nearest(area) is not { IsEmpty: false } pixels)
            return;
        _views.Paint(camera, pixels, alpha);
        var outer = _batch.Clip;
        // Texts stay inside both the view and the clip around it, which is put back afterwards for
        // the items that follow.
        _batch.Clip = outer.Intersect(pixels);
        _world.PaintTexts(this, area);
        _batch.Clip = outer;
    }

    public void Flush() => _batch.Flush();

    /// <summary>
    /// The world renderer was passed in and remains the caller's to dispose of.
    /// </summary>
    public void Dispose()
    {
        _views.Dispose();
        _spriteCache.Dispose();
        _atlas.Dispose();
        _batch.Dispose();
    }
}
