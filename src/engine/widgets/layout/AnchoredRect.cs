namespace Varnhold.Engine;

/// <summary>
/// A rectangle anchored in its parent's, with y up. Its local space has the pivot as origin. The object's
/// <see cref="Transform"/> moves, turns and scales it on top of that, without disturbing the layout around it.
/// </summary>
public sealed class AnchoredRect : Component
{
    private Vector2 _reportedSize = new(-1);

    /// <summary>Raised by the layout pass when the size has changed, the first pass included.</summary>
    public event Action? Resized;

    /// <summary>Fractions of the parent. On an axis where the two anchors differ, the rectangle stretches.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchorOffset { get; set; }

    /// <summary>The size beyond the anchored span.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Takes the width of its text, or of its row, column or grid, unless it stretches.</summary>
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    /// <summary>Bounds on a fitted size.</summary>
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Its share of the room left in a row or column along which it stretches.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Keeps to its anchors inside a row, column or grid.</summary>
    public bool Floats { get; set; }

    /// <summary>Pointers hit only the ellipse inside it.</summary>
    public bool IsRound { get; set; }

    public AnchoredRect? Parent => SceneObject.Parent?.GetInParents<AnchoredRect>();

    public Vector2 Size => Slot?.Size ?? new Vector2(Length(Axis.Horizontal), Length(Axis.Vertical));

    /// <summary>The rectangle in its own local space.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);

    /// <summary>The degrees by which it is turned counter-clockwise.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(Transform.LocalRotation.Z, Transform.LocalRotation.W));
        set => Transform.LocalRotation = Rotations.FromAngles(0, 0, value);
    }

    public Matrix3x2 LocalToScreen =>
        SceneObject.Get<Canvas>()?.ToScreen
        ?? (Parent is { } parent ? ToParent(parent.Bounds) * parent.LocalToScreen : ToParent(default));

    public Rect ScreenBounds => Bounds.Transform(LocalToScreen);

    /// <summary>Where a layout group put it, from the parent's bottom-left corner.</summary>
    internal Rect? Slot { get; set; }

    /// <summary>The size of its content, as of the last layout pass.</summary>
    internal Vector2 Fitted { get; set; }

    internal IMeasurable? Content { get; set; }

    internal Measurement Measured;

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreen);

    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : default;

    /// <summary>Changes the anchored position so that the pivot lies on a point of the screen.</summary>
    public void MoveToScreenPoint(Vector2 screenPoint)
    {
        if (Parent is { } parent)
            AnchorOffset += parent.ToLocal(screenPoint) - ToParent(parent.Bounds).Translation;
    }

    /// <summary>Lays out its whole tree now, for code that needs sizes before the frame ends.</summary>
    public void UpdateLayout()
    {
        if (Parent is { } parent && SceneObject.Get<Canvas>() is null)
            parent.UpdateLayout();
        else
            LayoutPass.Instance.Run(this);
    }

    internal bool Stretches(Axis axis) => AnchorMin[(int)axis] != AnchorMax[(int)axis];

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;

    internal Matrix3x2 ToParent(Rect parentBounds)
    {
        var (scale, shift) = (Transform.LocalScale, Transform.LocalPosition);
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (!Transform.LocalRotation.IsIdentity)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        var pivot = Slot is { } slot
            ? slot.Min + slot.Size * Pivot
            : parentBounds.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) + AnchorOffset;
        matrix.Translation = parentBounds.Min + pivot + new Vector2(shift.X, shift.Y);
        return matrix;
    }

    internal float Length(Axis axis)
    {
        var i = (int)axis;
        if (!Stretches(axis))
            return Fits(axis) ? Fitted[i] : SizeDelta[i];
        var span = Parent is { } parent ? parent.Slot?.Size[i] ?? parent.Length(axis) : 0;
        return Math.Max(0, span * (AnchorMax[i] - AnchorMin[i]) + SizeDelta[i]);
    }

    internal void ReportSize()
    {
        var size = Size;
        if (size == _reportedSize)
            return;
        _reportedSize = size;
        if (Resized is { } resized)
            Guard.Run(resized);
    }
}
