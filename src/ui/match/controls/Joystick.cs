namespace Varnhold.Utility;

/// <summary>The geometry of a joystick: keeps the stick within reach of its centre.</summary>
internal sealed class Joystick(Vector2 center, float dragRadius)
{
    private bool _canDrag;

    public Vector2 Center => center;
    public float DragRadius => dragRadius;

    public Vector2 Press(Vector2 position)
    {
        _canDrag = true;
        return Drag(position);
    }

    public Vector2 Drag(Vector2 position)
    {
        if (!_canDrag)
            return center;
        return IsInCircle(position, dragRadius) ? position : center + Vector2.Normalize(position - center) * dragRadius;
    }

    public Vector2 Release()
    {
        _canDrag = false;
        return center;
    }

    private bool IsInCircle(Vector2 position, float radius) => Vector2.Distance(position, center) < radius;
}
