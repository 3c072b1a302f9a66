namespace Varnhold.Engine;

/// <summary>The property of an object that a motion changes.</summary>
public enum MotionChannel
{
    Scale,
    Position,
    Anchored,
    Rotation,
    Alpha,
    Fill,
}

/// <summary>The pose of an object at each progress from 0 to 1.</summary>
public sealed record Motion(MotionChannel Channel, Action<SceneObject, float> Apply)
{
    public static Motion Scale(float from, float to) => Scale(new Vector3(from), new Vector3(to));

    public static Motion Scale(Vector3 from, Vector3 to) =>
        new(MotionChannel.Scale, (node, t) => node.Transform.LocalScale = Vector3.Lerp(from, to, t));

    /// <summary>Between two local positions; for a widget, offsets from where the layout put it.</summary>
    public static Motion Move(Vector3 from, Vector3 to) =>
        new(MotionChannel.Position, (node, t) => node.Transform.LocalPosition = Vector3.Lerp(from, to, t));

    /// <summary>Brings a widget to its place from this far to the right and above.</summary>
    public static Motion Enter(float x, float y) => Move(new Vector3(x, y, 0), Vector3.Zero);

    /// <summary>Between two anchored positions.</summary>
    public static Motion Slide(Vector2 from, Vector2 to) =>
        new(MotionChannel.Anchored, (node, t) => node.Rect.AnchorOffset = Vector2.Lerp(from, to, t));

    /// <summary>Between two sets of angles in degrees.</summary>
    public static Motion Turn(Vector3 from, Vector3 to) =>
        new(MotionChannel.Rotation, (node, t) => node.Transform.LocalAngles = Vector3.Lerp(from, to, t));

    /// <summary>Turns a widget counter-clockwise, in degrees.</summary>
    public static Motion Spin(float from, float to) => Turn(new Vector3(0, 0, from), new Vector3(0, 0, to));

    public static Motion Fade(float from, float to) =>
        new(MotionChannel.Alpha, (node, t) => node.Group.Alpha = float.Lerp(from, to, t));

    /// <summary>Swings about its resting place and dies down.</summary>
    public static Motion Shake(Vector3 reach, int swings = 4) =>
        new(
            MotionChannel.Position,
            (node, t) => node.Transform.LocalPosition = reach * (1 - t) * MathF.Sin(t * swings * MathF.Tau)
        );

    internal Action<float> BoundTo(SceneObject node) => t => Apply(node, t);
}
