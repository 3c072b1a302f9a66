using Silk.NET.OpenGL;
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>A rasterised picture: its texture, its corners there, and its size in pixels.</summary>
internal readonly record struct Raster(
    GlTexture Texture,
    Vector2 From,
    Vector2 To,
    Vector2 Size,
    bool IsOpaque = false
);

/// <summary>
/// The one texture that holds all glyphs and small pictures. When it is full it is emptied, and whatever is still on
/// screen is drawn into it again, so it stays bounded however long the game runs.
/// </summary>
internal sealed class Atlas(GL gl, QuadBatch batch) : IDisposable
{
    /// <summary>The longest side that an entry may have.</summary>
    public const int LargestEntry = 320;

    private const int FirstSide = 2048;
    private const int LargestSide = 4096;
    private const int CrowdedFrames = 60;

    private ShelfPacker _packer = new(FirstSide);
    private int _framesSinceEmptied = CrowdedFrames;

    /// <summary>Every raster handed out so far is void.</summary>
    public event Action? Emptied;

    public GlTexture Texture { get; private set; } = new(gl, FirstSide, FirstSide);

    public void BeginFrame() => _framesSinceEmptied = Math.Min(_framesSinceEmptied + 1, CrowdedFrames);

    public Raster Add(int width, int height, Action<SKCanvas> draw)
    {
        // A clear border keeps the neighbours out when the entry is drawn between pixels.
        using var bitmap = Rasterizer.Draw(width, height, draw, border: 1);
        var area = _packer.Place(bitmap.Width, bitmap.Height) ?? EmptyAndPlace(bitmap);
        Texture.Upload(area.X, area.Y, area.Width, area.Height, bitmap.GetPixelSpan());
        var (from, size) = (new Vector2(area.X + 1, area.Y + 1), new Vector2(width, height));
        return new Raster(Texture, from / Texture.Width, (from + size) / Texture.Width, size);
    }

    public void Dispose() => Texture.Dispose();

    private PixelArea EmptyAndPlace(SKBitmap bitmap)
    {
        batch.Flush();
        // Full again so soon: what is on screen needs more room than there is.
        if (_framesSinceEmptied < CrowdedFrames && Texture.Width < LargestSide)
        {
            Texture.Dispose();
            Texture = new GlTexture(gl, LargestSide, LargestSide);
        }
        _framesSinceEmptied = 0;
        _packer = new ShelfPacker(Texture.Width);
        Emptied?.Invoke();
        return _packer.Place(bitmap.Width, bitmap.Height)!.Value;
    }
}
