namespace Varnhold.Utility;

/// <summary>The geometry of a joystick: keeps the stick within reach of its centre.</summary>
internal sealed class Joystick(Vector2 center, float radius)
{
    private bool _canDrag;

    public Vector2 Center { get; set; } = center;

    /// <summary>From the centre to a corner of the square that the stick moves in.</summary>
    public float ClickRadius { get; set; } = radius;
    public float DragRadius { get; set; }

    /// <summary>In radians, counter-clockwise from the right.</summary>
    public static float ComputeAngleByDirection(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    public Vector2 Press(Vector2 position)
    {
        _canDrag = true;
        return Drag(position);
    }

    public Vector2 Drag(Vector2 position)
    {
        if (!_canDrag)
            return Center;
        return IsInCircle(position, DragRadius) ? position : Center + Vector2.Normalize(position - Center) * DragRadius;
    }

    public Vector2 Release()
    {
        _canDrag = false;
        return Center;
    }

    private bool IsInCircle(Vector2 position, float reach) => Vector2.Distance(position, Center) < reach;
}
