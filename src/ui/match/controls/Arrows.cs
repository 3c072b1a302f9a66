namespace Varnhold.UI;

/// <summary>The arrowhead that circles a round control and shows which way it is held.</summary>
internal static class Arrows
{
    /// <summary>A hidden layer with an arrowhead above its parent's rim.</summary>
    public static SceneObject Build(float size) =>
        Kit.Layer("Arrow", Kit.Icon("UI/Match/Arrow", size).At(Anchor.Top, 0, -size * 0.85f)).Hidden();

    /// <summary>Without a direction the arrow hides.</summary>
    public static void PointAlong(this SceneObject arrow, Vector2? direction)
    {
        arrow.SetActive(direction is not null);
        if (direction is { } way)
            arrow.Rect.Angle = float.RadiansToDegrees(Joystick.ComputeAngleByDirection(way)) - 90;
    }
}
