/*
 * Takes each buff bearer through one frame: a requested clear, then Update to start, age and drop
 * buffs, then Apply to rewrite the attributes from what is left. StartedOrEnded comes next and
 * gives each added or removed buff its callback before both lists are emptied. Buffs marked by
 * TriggerEvent go last, so they still count in this frame's Apply and get their End in the next
 * frame's pass.
 */
namespace Varnhold.EcsSystem;

/// <summary>Starts, ages and ends every entity's buffs, and sums them into its attributes afresh each frame.</summary>
public sealed class BuffSystem : IExecuteSystem
{
    internal const string BUFF_EFFECT_PATH = "Effect/BuffEffect/";

    private readonly EcsGroup _bearers = Contexts.Stage.Group<BuffComponent>();
    private readonly IBuffApplication[] _buffApps = BuffApplicationFactory.CreateAll();

    public BuffSystem() =>
        EffectFactory.RegisterPools(
            BUFF_EFFECT_PATH,
            DesignManager.Instance.GetTable<DesignBuffTable>().IterateData().Select(row => row.EffectTemplateName)
        );

    public void Execute()
    {
        foreach (var entity in _bearers)
        {
            var bearer = entity.Get<BuffComponent>();
            var buffs = bearer.BuffManager;
            if (bearer.NeedClear)
                buffs.Clear();
            bearer.NeedClear = false;

            Update(entity, buffs);
            Apply(entity, buffs.Buffs);
            StartedOrEnded(entity, buffs);
            buffs.ApplyRemoveBuffs();
        }
    }

    private static void Update(EcsEntity entity, BuffManager buffs)
    {
        foreach (var buff in buffs.NewBuffs)
            buff.Start(entity);

        foreach (var buff in buffs.Buffs)
        {
            // Done is read before Update, so a buff that finishes in this Update is still applied
            // and goes in the next frame.
            if (buff.Done)
                buffs.Remove(buff);
            else
                buff.Update();
        }
    }

    private void Apply(EcsEntity entity, ReadOnlySpan<BuffAction> buffs)
    {
        foreach (var application in _buffApps)
            application.Apply(entity, buffs);
    }

    private static void StartedOrEnded(EcsEntity entity, BuffManager buffs)
    {
        foreach (var buff in buffs.NewBuffs)
            buff.Started(entity);
        foreach (var buff in buffs.RemovedBuffs)
            buff.End(entity);
        buffs.ClearNewAndRemovedBuffs();
    }
}
