namespace Varnhold.EcsSystem;

/// <summary>Keeps a finished match's scene moving behind the battle result.</summary>
public sealed class RewardFeature()
    : Feature(
        "Reward",
        (3, new Movement()),
        (2, new PhysicsConfiguration()),
        (1, new SkillSystem()),
        (0, new Rendering())
    );
