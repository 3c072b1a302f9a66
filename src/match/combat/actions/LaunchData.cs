namespace Varnhold.Skill;

/// <summary>What one cast hands to each of its actions.</summary>
/// <param name="FrameRate">How fast the caster's motion ran at the launch; the actions keep that pace.</param>
public readonly record struct LaunchData(
    EcsEntity Source,
    EcsEntity? Target,
    FixedVector3 TargetPosition,
    Fixed64 FrameRate
);
