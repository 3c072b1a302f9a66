namespace Varnhold.Engine;

/// <summary>The way in which a partly filled picture or shape grows. Sweeps start at twelve o'clock.</summary>
public enum FillMode
{
    Whole,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}

/// <summary>The part of a box that is drawn. The default is all of it.</summary>
public readonly record struct Fill(FillMode Mode, float Amount);
