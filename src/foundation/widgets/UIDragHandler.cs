using System.Numerics;

namespace Varnhold.Foundation;

/// <summary>Reports drags over a widget, each step as the pointer's movement in screen pixels.</summary>
public sealed class UIDragHandler : Widget, IDragHandler
{
    public Action<Vector2>? OnBeginDragCb { get; set; }
    public Action<Vector2>? OnDragCb { get; set; }
    public Action<Vector2>? OnEndDragCb { get; set; }

    public bool IsDrag { get; private set; }

    void IDragHandler.OnBeginDrag(Pointer pointer)
    {
        IsDrag = true;
        OnBeginDragCb?.Invoke(pointer.Delta);
    }

    void IDragHandler.OnDrag(Pointer pointer) => OnDragCb?.Invoke(pointer.Delta);

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        IsDrag = false;
        OnEndDragCb?.Invoke(pointer.Delta);
    }
}
