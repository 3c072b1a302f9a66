namespace Varnhold.Desktop;

/// <summary>Finds room in a square for rectangles, putting those of like height side by side.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private int _top;

    public PixelArea? Place(int width, int height)
    {
        var step = height <= 64 ? 8 : 32;
        var shelfHeight = (height + step - 1) / step * step;
        if (!_openShelves.TryGetValue(shelfHeight, out var next) || next.X + width > side)
        {
            if (_top + shelfHeight > side || width > side)
                return null;
            next = (0, _top);
            _top += shelfHeight;
        }
        _openShelves[shelfHeight] = (next.X + width, next.Y);
        return new PixelArea(next.X, next.Y, width, height);
    }
}
