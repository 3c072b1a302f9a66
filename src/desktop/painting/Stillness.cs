namespace Varnhold.Desktop;

/// <summary>
/// Tells sizes at rest from sizes in motion. Something that is growing asks for a new size each frame, and is drawn
/// from a nearby raster; once it asks for the same size twice running it is worth a pixel-exact one.
/// </summary>
internal sealed class Stillness<TSize>
{
    private HashSet<TSize> _lastFrame = [];
    private HashSet<TSize> _thisFrame = [];

    public void BeginFrame()
    {
        (_lastFrame, _thisFrame) = (_thisFrame, _lastFrame);
        _thisFrame.Clear();
    }

    public bool IsAtRest(TSize size)
    {
        _thisFrame.Add(size);
        return _lastFrame.Contains(size);
    }
}
