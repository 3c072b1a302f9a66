namespace Varnhold.EcsSystem;

/// <summary>The steps that bring a hero to life, shared by matches and the skill showcase.</summary>
internal static class HeroSetup
{
    public static readonly FixedQuaternion FacingTheCamera = Facing(-Fixed64.Pi);

    public static FixedQuaternion Facing(Fixed64 yaw) => FixedQuaternion.CreateFromYawPitchRoll(yaw, 0, 0);

    /// <summary>Stands the hero at a position, able to move, cast and be hit, and at full health.</summary>
    public static void Raise(EcsEntity hero, FixedVector3 position, FixedQuaternion orientation)
    {
        var record = hero.Get<HeroComponent>();
        if (!hero.Has<PhysicsEntityComponent>())
            InitPhysicsEntity(hero);
        hero.PlaceAt(position);
        hero.TurnTo(orientation);

        InitMovement(hero, record);

        InitSkillCaster(hero, record);
        Vulnerability.Open(hero, TargetType.Hero);

        InitAnimator(hero);

        hero.Add<HealthPointComponent>().Init(ApplyAttributes(hero));
    }

    /// <summary>Gives the hero the attack and cooldowns of its level.</summary>
    /// <returns>The maximum hit points of that level.</returns>
    public static int ApplyAttributes(EcsEntity hero)
    {
        var record = hero.Get<HeroComponent>();
        var (hp, atk, cooldownReduction) = HeroDesign.Attributes(record.CharId, record.Level, record.SkinId);
        hero.Add<AttackPointComponent>().Init(atk);
        hero.Add<CooldownReductionComponent>().Init(cooldownReduction);
        return hp;
    }

    public static bool IsDying(EcsEntity hero) =>
        hero.Get<HeroComponent>().State == HeroState.Alive && hero.Find<HealthPointComponent>() is { Hp: <= 0 };

    /// <summary>Topples the hero. Nothing else plays on its model until it is raised again.</summary>
    public static void Fell(EcsEntity hero)
    {
        hero.Get<HeroComponent>().State = HeroState.Dead;
        hero.Get<DirectionComponent>().Enabled = false;
        Vulnerability.ShedEffects(hero);

        var animator = hero.Get<AnimatorComponent>();
        animator.SetTrigger(AnimationHeroTrigger.Die);
        animator.CanModifyParameter = false;
    }

    private static void InitPhysicsEntity(EcsEntity hero)
    {
        const int Side = PhysicsDefine.Hero.SIZE;
        var body = Contexts
            .Stage.GetUnique<PhysicsComponent>()
            .AddBox(new(PhysicsTagDefine.Hero, hero, hero), BodyKind.Moving, FixedVector3.Zero, new(Side, Side, Side));
        var handler = new HeroCollisionHandler(hero);
        body.ContactBegan += handler.CollisionTriggerIn;
        body.ContactEnded += handler.CollisionTriggerOut;
        hero.Add(new PhysicsEntityComponent(body));
    }

    private static void InitMovement(EcsEntity hero, HeroComponent record)
    {
        var direction = hero.Add<DirectionComponent>();
        direction.Reset();
        direction.Speed = (Fixed64)HeroDesign.Character(record.CharId).Speed;
    }

    private static void InitSkillCaster(EcsEntity hero, HeroComponent record)
    {
        if (!hero.Has<SkillCasterComponent>())
            hero.Add<SkillCasterComponent>().InitSkillIds(record.Skills);
        hero.Get<SkillCasterComponent>().CanCast = true;
    }

    private static void InitAnimator(EcsEntity hero)
    {
        var animator = hero.Find<AnimatorComponent>() ?? hero.Add(AnimatorComponent.ForHero());
        animator.CanModifyParameter = true;
        animator.SetTrigger(AnimationHeroTrigger.ResetAll);
    }
}
