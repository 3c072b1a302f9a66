namespace Varnhold.Physics;

/// <summary>Four fixed-point numbers that travel together.</summary>
public readonly record struct FixedVector4(Fixed64 X, Fixed64 Y, Fixed64 Z, Fixed64 W);
