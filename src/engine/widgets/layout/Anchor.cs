namespace Varnhold.Engine;

/// <summary>The nine named places of a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A direction of layout; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Turns named places into numbers.</summary>
public static class Anchors
{
    /// <summary>The place as fractions of the rectangle, from its bottom-left corner.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
