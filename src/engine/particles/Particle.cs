namespace Varnhold.Engine;

/// <summary>A particle as it was born. Its flight is a formula of its age, so it costs nothing until it is drawn.</summary>
internal readonly record struct Particle(float Birth, float Life, Vector3 Start, Vector3 Velocity)
{
    /// <summary>Its place in the order of births.</summary>
    public int Serial { get; init; }
    public float Size { get; init; }
    public float Roll { get; init; }
    public float Spin { get; init; }

    /// <summary>Where the emitter stood, for particles that stay behind.</summary>
    public Matrix4x4 Origin { get; init; }

    /// <summary>In the emitter's space, after that many seconds.</summary>
    public Vector3 PositionAt(float time, Emitter emitter)
    {
        var travel = emitter.Drag > 0 ? (1 - MathF.Exp(-emitter.Drag * time)) / emitter.Drag : time;
        var position = Start + Velocity * travel - Vector3.UnitY * (emitter.Gravity * time * time / 2);
        return emitter.Orbit == 0
            ? position
            : Vector3.Transform(position, Matrix4x4.CreateRotationY(emitter.Orbit * time));
    }
}
