namespace Varnhold.EcsComponent;

/// <summary>The match's physics space, its six collision groups and the rules between them.</summary>
public sealed class PhysicsComponent
{
    public PhysicsComponent()
    {
        HeroGroup = Space.CreateGroup();
        CrossWallHeroGroup = Space.CreateGroup();
        SkillGroup = Space.CreateGroup();
        WallGroup = Space.CreateGroup();
        InteractionGroup = Space.CreateGroup();
        IronBoxGroup = Space.CreateGroup();

        CollisionGroup[] all = [HeroGroup, CrossWallHeroGroup, SkillGroup, WallGroup, InteractionGroup, IronBoxGroup];
        SetRules(all, all, CollisionRule.NoBroadPhase);
        SetRules([HeroGroup], [WallGroup], CollisionRule.Normal);
        SetRules([HeroGroup, CrossWallHeroGroup], [SkillGroup, InteractionGroup, IronBoxGroup], CollisionRule.NoSolver);
        SetRules([SkillGroup], [WallGroup, IronBoxGroup], CollisionRule.NoSolver);
    }

    public PhysicsSpace Space { get; } = new();

    /// <summary>Heroes and golems. Walls stop them; they never touch one another.</summary>
    public CollisionGroup HeroGroup { get; }

    public CollisionGroup CrossWallHeroGroup { get; }

    public CollisionGroup SkillGroup { get; }

    /// <summary>Walls, the map's borders and the floor.</summary>
    public CollisionGroup WallGroup { get; }

    /// <summary>Dunes and supply points.</summary>
    public CollisionGroup InteractionGroup { get; }

    public CollisionGroup IronBoxGroup { get; }

    /// <summary>Puts a box into the space, in the group that its tag belongs to.</summary>
    public Body AddBox(PhysicsTag tag, BodyKind kind, FixedVector3 centre, FixedVector3 size)
    {
        var body = new Body(kind, centre, size.X, size.Y, size.Z) { Tag = tag, Group = GroupOf(tag.Tag) };
        Space.Add(body);
        return body;
    }

    private CollisionGroup GroupOf(PhysicsTagDefine tag) =>
        tag switch
        {
            PhysicsTagDefine.Hero or PhysicsTagDefine.Golem => HeroGroup,
            PhysicsTagDefine.Dune or PhysicsTagDefine.Supplies => InteractionGroup,
            PhysicsTagDefine.Skill => SkillGroup,
            PhysicsTagDefine.IronBox => IronBoxGroup,
            _ => WallGroup,
        };

    private void SetRules(CollisionGroup[] these, CollisionGroup[] those, CollisionRule rule)
    {
        foreach (var one in these)
        foreach (var other in those)
            Space.SetRule(one, other, rule);
    }
}
