/*
 * Ages every dot by one frame per Execute and queues a DamageData on its bearer for each tick that
 * is due. The manager's lists of new and removed dots drive the effects: new ones start before the
 * update, and removed ones stop after it, so a dot that ends in this frame is included.
 */
namespace Varnhold.EcsSystem;

/// <summary>Turns each due tick of damage or healing over time into a record for the damage system.</summary>
public sealed class DotSystem : IExecuteSystem
{
    internal const string DOT_EFFECT_PATH = BuffSystem.BUFF_EFFECT_PATH;

    private readonly EcsGroup _bearers = Contexts.Stage.Group<DotComponent>();

    public DotSystem() =>
        EffectFactory.RegisterPools(
            DOT_EFFECT_PATH,
            DesignManager.Instance.GetTable<DesignDotTable>().IterateData().Select(row => row.EffectTemplate)
        );

    public void Execute()
    {
        foreach (var entity in _bearers)
        {
            var bearer = entity.Get<DotComponent>();
            var dots = bearer.DotManager;
            if (bearer.NeedClear)
                dots.Clear();
            bearer.NeedClear = false;

            foreach (var dot in dots.NewDots)
                dot.PlayEffect(entity);
            Update(entity, dots);
            foreach (var dot in dots.RemovedDots)
                dot.StopEffect();
            // Must come last: dots left in these lists would have their effects started or stopped
            // again in the next frame.
            dots.ClearNewAndRemovedDots();
        }
    }

    private static void Update(EcsEntity entity, DotManager dots)
    {
        foreach (var dot in dots.Dots)
        {
            // Checked before the tick, so the end wins when both fall due: without stacking, a
            // duration of 60 and an interval of 20 give two ticks, or three with InstantTrigger.
            if (dot.Done)
            {
                dots.Remove(dot);
                continue;
            }

            if (dot.CanTick)
                entity.Get<DamageReceiverComponent>().Enqueue(dot.Tick());
            dot.Update();
        }
    }
}
