/*
 * Each frame, walks the entities that have a SkillCasterComponent: a requested cancel comes first,
 * then every slot advances, and last the player's skill bar and the animator's speed are brought
 * into line. The work on a slot is handed to SkillPreparation, CastMotion and SkillCooldown, and
 * its state lives in the component and its Manager. The component's DoesCancel asks for a cancel,
 * and its CanCast gates new casts. The system itself remembers only what it last told the UI.
 */
namespace Varnhold.EcsSystem;

/// <summary>Runs the timeline of every skill slot: preparation, cast motion, launch and cooldown.</summary>
public sealed class SkillCasterSystem : IExecuteSystem, ITearDownSystem
{
    private readonly EcsGroup _casters = Contexts.Stage.Group<SkillCasterComponent>();
    private bool _doesEnableUI;

    public SkillCasterSystem()
    {
        var design = DesignManager.Instance;
        // Each row gives two names. RegisterPools drops empty and repeated ones, so rows may leave
        // an effect out or share it.
        EffectFactory.RegisterPools(
            SkillCaster.CAST_EFFECT_PATH,
            design
                .GetTable<DesignSkillTable>()
                .IterateData()
                .SelectMany(row => new[] { row.EffectTemplate, row.PreparationEffect })
        );
        EffectFactory.RegisterPools(
            SkillEntities.SKILL_EFFECT_PATH,
            design.GetTable<DesignSkillActionTable>().IterateData().Select(row => row.TemplateName)
        );
    }

    public void Execute()
    {
        foreach (var entity in _casters)
        {
            var caster = entity.Get<SkillCasterComponent>();
            if (caster.DoesCancel)
                Cancel(entity, caster);
            for (var slot = 0; slot < caster.Manager.SkillCount; slot++)
                Advance(entity, caster, slot);

            if (StageEntitiesHelper.CheckEntityIsPlayer(entity))
                ProcessUIEvent(caster.CanCast && !caster.Manager.DoesAnySkillInDelay);
            entity.Find<AnimatorComponent>()?.MotionSpeed = caster.Speed.Value;
        }
    }

    public void TearDown()
    {
        foreach (var entity in _casters)
        {
            var caster = entity.Get<SkillCasterComponent>();
            caster.DoesCancel = true;
            caster.CanCast = false;
            for (var slot = 0; slot < caster.Manager.SkillCount; slot++)
                caster.Manager[slot].ResetPlayEffect(doesStopEffect: true);
        }
    }

    private static void Cancel(EcsEntity entity, SkillCasterComponent caster)
    {
        for (var slot = 0; slot < caster.Manager.SkillCount; slot++)
        {
            caster.ResetCastAndTarget(slot);
            CastMotion.FinishDelay(entity, caster.Manager[slot], doesStopEffect: true);
        }
        caster.DoesCancel = false;
    }

    private static void Advance(EcsEntity entity, SkillCasterComponent caster, int slot)
    {
        // Read first: whatever begins or ends in this frame only counts from the next.
        var skill = caster.Manager[slot];
        var (isPrepared, isAtRest, isCooled) = (
            skill.DoesPreparationFinish,
            skill.DoesDelayFinish,
            skill.DoesCooldownFinish
        );

        if (!isPrepared)
            SkillPreparation.Advance(entity, skill, slot);

        if (!isAtRest)
        {
            CastMotion.Advance(entity, caster, slot);
        }
        else if (isPrepared && isCooled && skill.DoesWantToCast && caster.CanCast)
        {
            CastMotion.Begin(entity, skill, slot);
            // The cooldown starts together with the motion, not after it, so both run side by side
            // and the slot can cast again only when both have finished.
            SkillCooldown.Begin(entity, skill, slot);
        }

        // isCooled still holds the value read at the top, so a cooldown begun just above is not
        // counted down until the next frame and keeps its full length.
        if (isCooled)
            SkillCooldown.CountAvailableTime(entity, skill, slot);
        else
            SkillCooldown.Advance(entity, caster.Manager, slot);
    }

    private void ProcessUIEvent(bool canCast)
    {
        // Only a change is dispatched. The field starts as false, so nothing is sent until the
        // player can cast for the first time.
        if (canCast != _doesEnableUI)
            (canCast ? GameEvents.OnSkillEnable : GameEvents.OnSkillDisable).Dispatch(null);
        _doesEnableUI = canCast;
    }
}
