/*
 * Axis-aligned rectangle arithmetic in which the least edges count as inside and the greatest as
 * outside, so a point on an edge shared by two neighbours belongs to one of them.
 */
namespace Varnhold.Engine;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>
    /// Rectangles that don't meet would give a negative size here; Between raises it to zero, so
    /// the result is empty.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The smallest upright rectangle around this one after the transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Half the reach of the two transformed sides: 4 by 2 after a quarter turn gives (1, 2),
        // so a size of 2 by 4.
        var half = (Vector2.Abs(matrix.X * Width) + Vector2.Abs(matrix.Y * Height)) / 2;
        return new Rect(Vector2.Transform(Center, matrix) - half, half * 2);
    }
}
