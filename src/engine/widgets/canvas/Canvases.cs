namespace Varnhold.Engine;

/// <summary>The two moments at which the interface is drawn: before and after the 3D world.</summary>
public enum CanvasPass
{
    Backdrop,
    Overlay,
}

/// <summary>A client's shown canvases, which it lays out at the end of each frame, paints and searches.</summary>
public sealed class Canvases
{
    private readonly List<Canvas> _shown = [];

    public Canvases() => GameLoop.Instance.On(LoopPhase.Layout, UpdateLayout);

    public static Canvases Instance => ClientScope.Current.Get<Canvases>();

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Canvas> Shown => _shown;

    public void UpdateLayout()
    {
        Sort();
        for (var i = 0; i < _shown.Count; i++)
            LayoutPass.Instance.Run(_shown[i].Rect);
    }

    public void Paint(IPainter painter, CanvasPass pass)
    {
        foreach (var canvas in _shown)
        {
            if (canvas.SortOrder < 0 == (pass == CanvasPass.Backdrop))
                TreePainter.Paint(canvas, painter);
        }
    }

    /// <summary>The top-most object that takes or blocks a pointer at a point in screen space.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (HitTester.Find(_shown[i], point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a pointer at that point would land on the object, or on something inside it.</summary>
    public bool Reaches(SceneObject target, Vector2 point)
    {
        for (var hit = HitTest(point); hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }
        return false;
    }

    internal void Add(Canvas canvas)
    {
        _shown.Add(canvas);
        Sort();
    }

    internal void Remove(Canvas canvas) => _shown.Remove(canvas);

    // An insertion sort, because canvases of equal order must stay in the order in which they were shown.
    private void Sort()
    {
        for (var i = 1; i < _shown.Count; i++)
        {
            for (var j = i; j > 0 && _shown[j - 1].SortOrder > _shown[j].SortOrder; j--)
                (_shown[j - 1], _shown[j]) = (_shown[j], _shown[j - 1]);
        }
    }
}
