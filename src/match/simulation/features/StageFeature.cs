namespace Varnhold.EcsSystem;

/// <summary>The frame of a match. This order is part of what makes every client reach the same state.</summary>
public sealed class StageFeature()
    : Feature(
        "Stage",
        (16, new CheckFinish()),
        (15, new CommandExecution()),
        (14, new SkillSystem()),
        (13, new DotSystem()),
        (12, new BuffSystem()),
        (11, new Movement()),
        (10, new PhysicsConfiguration()),
        (9, new IronBoxSystem()),
        (8, new DamageSystem()),
        (7, new HeroLifeCycle()),
        (6, new SuppliesSystem()),
        (5, new GolemSystem()),
        (4, new SkillCasterSystem()),
        (3, new Environment()),
        (2, new PathFindingSystem()),
        (1, new Rendering()),
        (0, new Checksum())
    );
