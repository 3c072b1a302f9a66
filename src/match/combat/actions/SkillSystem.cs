namespace Varnhold.EcsSystem;

/// <summary>Runs every live skill action once a frame: it hits what it touches, moves, and ends when its time has come.</summary>
public sealed class SkillSystem : IExecuteSystem
{
    private readonly EcsGroup _skills = Contexts.Stage.Group<SkillComponent>();
    private readonly List<Body> _hits = [];

    public SkillSystem() =>
        EffectFactory.RegisterPools(
            SkillHit.HIT_EFFECT_PATH,
            DesignManager.Instance.GetTable<DesignSkillActionTable>().IterateData().Select(row => row.HitEffectTemplate)
        );

    public void Execute()
    {
        foreach (var entity in _skills)
        {
            var skill = entity.Get<SkillComponent>();
            var isCutShort = skill.Interrupted && !skill.SkillAction.Movement.OutlivesCaster;
            skill.Interrupted = false;
            if (!skill.IsFirstCall)
                skill.Frame += skill.LaunchData.FrameRate;
            skill.IsFirstCall = false;

            if (isCutShort)
                SkillEntities.Destroy(entity);
            else
                Perform(entity, skill);
        }
    }

    private void Perform(EcsEntity entity, SkillComponent skill)
    {
        var (action, launch) = (skill.SkillAction, skill.LaunchData);
        _hits.Clear();
        action.Range.GetAttackTargets(new RangeData(launch.Target, entity), _hits);
        foreach (var hit in _hits)
        {
            if (hit.PhysicsTag.EcsEntity is { } receiver)
                new SkillHit(entity, action, launch.Source, receiver).AttackTarget(skill.Frame);
        }

        action.Movement.Move(entity, launch);
        if (!action.TerminationChecker.CanDestroy(new ActionPass(entity, launch, skill.Frame, _hits)))
            return;

        SkillEntities.Destroy(entity);

        // A swing at thin air is an attack too: it uses up a buff that lasts for one.
        if (action.Rules.IsAttack)
            launch.Source.Find<BuffComponent>()?.BuffManager.TriggerEvent(DesignBuffData.TriggerEventType.AfterAttack);
    }
}
