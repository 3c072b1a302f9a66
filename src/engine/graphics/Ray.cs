namespace Varnhold.Engine;

/// <summary>A half line with a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>Where it meets the level plane at that height, or null when it points away from it.</summary>
    public Vector3? HitGround(float height = 0) =>
        (height - Origin.Y) / Direction.Y is >= 0 and < float.PositiveInfinity and var distance
            ? (Origin + Direction * distance) with
            {
                Y = height,
            }
            : null;
}
