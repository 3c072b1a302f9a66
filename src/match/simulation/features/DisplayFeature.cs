namespace Varnhold.EcsSystem;

/// <summary>The frame of the lobby's skill showcase: a match's combat without its commands, scores or map.</summary>
public sealed class DisplayFeature()
    : Feature(
        "Display",
        (8, new SkillSystem()),
        (7, new DotSystem()),
        (6, new BuffSystem()),
        (5, new Movement()),
        (4, new PhysicsConfiguration()),
        (3, new DamageSystem()),
        (2, new HeroSystem()),
        (1, new SkillCasterSystem()),
        (0, new Rendering())
    );
