/*
 * Plays out one cast on the delay counter of its SkillCaster. Begin fills the counter and freezes
 * the caster, and each Advance draws it down, launches the actions, shows the effect and, once it
 * is empty, calls FinishDelay to give movement and rotation back. Begin has to come first, since
 * drawing down a finished delay logs a warning.
 */
namespace Varnhold.Skill;

/// <summary>The swing of a cast: it roots the caster, launches the actions on their frame and lets go at its end.</summary>
internal static class CastMotion
{
    private const int DegreesPerFrameWhileCasting = 3;
    private const int LastSlot = 5;

    public static void Begin(EcsEntity entity, SkillCaster skill, int slot)
    {
        if (entity.Has<HeroAIComponent>())
            AutoRotate(entity, skill);

        // The counter holds unscaled motion frames and speed enters only in Advance: 30 frames at
        // a rate of 1.5 take 20 calls.
        skill.BeginDelay(skill.Data.MotionFrame);
        if (entity.Find<DirectionComponent>() is { } direction)
        {
            direction.FreezeMovement();
            if (skill.Data.CanRotate)
                direction.AllowRotating(DegreesPerFrameWhileCasting);
            else
                direction.FreezeRotation();
        }
        if (entity.Find<AnimatorComponent>() is { } animator)
            Animate(animator, skill.Data, slot);
    }

    public static void Advance(EcsEntity entity, SkillCasterComponent caster, int slot)
    {
        var skill = caster.Manager[slot];
        var row = skill.Data;
        var rate = caster.Speed.Value * (Fixed64)row.MotionSpeed;
        skill.DecreaseDelay(rate);

        // The rate can step over the exact frame, hence the >=. At 1.5 a launch frame of 10 comes
        // due on the seventh call, at 10.5, and the pending request keeps it from launching again.
        if (skill.DoesWantToCast && skill.ElapsedDelayTime >= row.SkillLaunchFrame)
        {
            SkillEntities.CreateSkill(skill, new LaunchData(entity, caster.Target, caster.TargetPosition, rate));
            // The reset must follow the launch, which still reads the target.
            caster.ResetCastAndTarget(slot);
        }
        // This holds on every later frame too; PlayEffect itself ignores repeats until
        // ResetPlayEffect.
        if (skill.ElapsedDelayTime >= row.EffectFrame)
            skill.PlayEffect(entity, row.EffectTemplate);
        // Checked after launch and effect, so one that is due on the motion's very last frame
        // still happens.
        if (!skill.DoesDelayFinish)
            return;

        if (row.DoesSkillLoop)
            entity.Find<AnimatorComponent>()?.SetTrigger(AnimationHeroTrigger.ExitSkill);
        FinishDelay(entity, skill, doesStopEffect: row.DoesSkillLoop);
    }

    /// <summary>Frees the caster. The motion's counter runs on, so a cancelled cast still blocks the next one.</summary>
    public static void FinishDelay(EcsEntity entity, SkillCaster skill, bool doesStopEffect)
    {
        skill.ResetPlayEffect(doesStopEffect);
        if (entity.Find<DirectionComponent>() is not { } direction)
            return;

        direction.AllowMoving();
        direction.AllowRotating();
        if (skill.Data.AutoRotate)
            direction.Stop();
    }

    private static void AutoRotate(EcsEntity entity, SkillCaster skill)
    {
        // With no enemy within the skill's reach, the caster keeps its facing.
        if (StageEntitiesHelper.FindClosestEnemy(entity, skill.Distance, seeEnemyInDune: true) is not { } enemy)
            return;

        var toEnemy = FixedVector3.Normalize(enemy.Position - entity.Position);
        // An enemy on the same spot gives no direction to turn to.
        if (toEnemy == FixedVector3.Zero)
            return;

        entity.Get<DirectionComponent>().SetDirection(toEnemy.X, toEnemy.Z);
        entity.TurnTo(PhysicsCoordinateChanger.ProjectingVectorToXzPlane(toEnemy));
    }

    // Only a hero's own two skills have clips; special and item skills are cast from whatever pose it is in.
    private static void Animate(AnimatorComponent animator, DesignSkillData row, int slot)
    {
        if (slot > LastSlot)
            Log.Warning(new ArgumentOutOfRangeException("skillIndex").Message);
        if (slot > 1)
            return;

        animator.SetTrigger(slot == 0 ? AnimationHeroTrigger.NormalSkill : AnimationHeroTrigger.Skill);
        animator.SetBool(AnimationHeroBool.LoopSkill, row.DoesSkillLoop);
        animator.SetFloat(AnimationHeroFloat.SkillSpeed, (float)row.MotionSpeed);
        // An ExitSkill left over from an earlier cast could otherwise end this clip at once.
        animator.ResetTrigger(AnimationHeroTrigger.ExitSkill);
    }
}
