namespace Varnhold.Maps;

/// <summary>A map cell, counted from 1: X runs along the physics x axis and Y along the physics z axis.</summary>
public readonly record struct IntVector2(int X, int Y)
{
    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.X - b.X, a.Y - b.Y);
}
