namespace Varnhold.Engine;

/// <summary>
/// A component that makes its rectangle take pointers. Each kind of notice goes to the nearest object, at or above
/// the one that was hit, that has a handler for it, and there to all such handlers.
/// </summary>
public interface IPointerHandler
{
    bool Accepts(PointerButton button) => button == PointerButton.Left;
}

/// <summary>Every down is followed by exactly one up, wherever the pointer has gone by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer) { }
}

/// <summary>A click comes after the up, when the pointer is let go on the object that it pressed.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(Pointer pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Vector2 notches);
}
