using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>Keeps sprites rasterised at the sizes in use: small ones in the atlas, large ones in textures of their own.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const float LargestSide = 4096;

    // Large pictures that have left the screen are kept for its return, up to this many pixels in all.
    private const float PixelBudget = 24_000_000;

    private readonly GL _gl;
    private readonly Atlas _atlas;
    private readonly SpriteArtist _artist;
    private readonly Stillness<(Sprite, Vector2)> _stillness = new();
    private readonly Dictionary<Sprite, List<Entry>> _entries = [];
    private readonly List<Entry> _large = [];
    private long _frame;

    public SpriteCache(GL gl, Atlas atlas, SpriteArtist artist)
    {
        _gl = gl;
        _atlas = atlas;
        _artist = artist;
        atlas.Emptied += () => _entries.Values.SelectMany(sizes => sizes).Except(_large).ToList().ForEach(Forget);
    }

    public void BeginFrame()
    {
        _stillness.BeginFrame();
        while (
            _large.Sum(entry => entry.Raster.Size.X * entry.Raster.Size.Y) > PixelBudget
            && _large.MinBy(entry => entry.LastUsed) is { } oldest
            && oldest.LastUsed < _frame
        )
            Release(oldest);

        // A picture that the game made is cheap to send again, and seldom comes back.
        for (var i = _large.Count - 1; i >= 0; i--)
        {
            if (_large[i].Sprite is PixelSprite && _large[i].LastUsed < _frame)
                Release(_large[i]);
        }
        _frame++;
    }

    /// <summary>The sprite at the given size in pixels or, while that size is changing, at one near enough.</summary>
    public Raster Get(Sprite sprite, Vector2 pixels, out bool isAtRest)
    {
        isAtRest = _stillness.IsAtRest((sprite, pixels));
        var size = Vector2.Max(
            Vector2.One,
            Vector2.Round(pixels * Math.Min(1, LargestSide / Math.Max(pixels.X, pixels.Y)))
        );
        var entry = Find(sprite, size, isAtRest) ?? Add(sprite, size);
        entry.LastUsed = _frame;
        return entry.Raster;
    }

    public void Dispose() => _large.ForEach(entry => entry.Raster.Texture.Dispose());

    private Entry? Find(Sprite sprite, Vector2 size, bool mustBeExact)
    {
        Entry? near = null;
        foreach (var entry in CollectionsMarshal.AsSpan(_entries.GetValueOrDefault(sprite)))
        {
            if (entry.Raster.Size == size)
                return entry;
            if (!mustBeExact && entry.Raster.Size / size is { X: >= 0.75f and <= 2.5f, Y: >= 0.75f and <= 2.5f })
                near = entry;
        }
        return near;
    }

    private Entry Add(Sprite sprite, Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        // Pictures that the game makes come and go, and would wear the atlas out.
        var isLarge = Math.Max(width, height) > Atlas.LargestEntry || sprite is PixelSprite;
        void Draw(SkiaSharp.SKCanvas canvas) => _artist.Draw(sprite, canvas, width, height);

        var entry = new Entry(sprite, isLarge ? OwnTexture(width, height, Draw) : _atlas.Add(width, height, Draw));
        if (isLarge)
            _large.Add(entry);
        (CollectionsMarshal.GetValueRefOrAddDefault(_entries, sprite, out _) ??= []).Add(entry);
        return entry;
    }

    private Raster OwnTexture(int width, int height, Action<SkiaSharp.SKCanvas> draw)
    {
        using var bitmap = Rasterizer.Draw(width, height, draw);
        using var pixels = bitmap.PeekPixels();
        var texture = new GlTexture(_gl, width, height);
        texture.Upload(0, 0, width, height, bitmap.GetPixelSpan());
        return new Raster(texture, Vector2.Zero, Vector2.One, new Vector2(width, height), pixels.ComputeIsOpaque());
    }

    private void Release(Entry large)
    {
        Forget(large);
        _large.Remove(large);
        large.Raster.Texture.Dispose();
    }

    private void Forget(Entry entry)
    {
        var sizes = _entries[entry.Sprite];
        sizes.Remove(entry);
        if (sizes.Count == 0)
            _entries.Remove(entry.Sprite);
    }

    private sealed class Entry(Sprite sprite, Raster raster)
    {
        public Sprite Sprite { get; } = sprite;
        public Raster Raster { get; } = raster;
        public long LastUsed { get; set; }
    }
}
