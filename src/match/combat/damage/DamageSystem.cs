/*
 * Empties each receiver's queue of DamageData and turns every record into a change of health, with
 * the events, leech and kill credit that go with it. Drain does the walking, and DamageHero or
 * DamageIronBox applies one record. Records are applied in queue order, so each one sees the
 * health that the one before it left.
 */
namespace Varnhold.EcsSystem;

/// <summary>Applies the queued changes of hit points, the heroes' first and then the iron box's.</summary>
public sealed class DamageSystem : IExecuteSystem
{
    private readonly EcsGroup _heroes = Contexts.Stage.Group<HeroComponent, DamageReceiverComponent>();
    private readonly EcsGroup _ironBoxes = Contexts.Stage.Group<IronBoxComponent, DamageReceiverComponent>();

    public void Execute()
    {
        Drain(_heroes, DamageHero);
        Drain(_ironBoxes, DamageIronBox);
    }

    private static void Drain(EcsGroup receivers, Action<EcsEntity, DamageData> apply)
    {
        foreach (var entity in receivers)
        {
            var queue = entity.Get<DamageReceiverComponent>();
            // Count is read again after each record, so one that is queued on this receiver
            // meanwhile is still applied in this pass.
            while (queue.Count > 0)
                apply(entity, queue.Dequeue());
        }
    }

    private static void DamageHero(EcsEntity hero, DamageData record)
    {
        var isAlive = hero.Get<HeroComponent>().State == HeroState.Alive;
        // The record has already left the queue, so whatever reaches a hero who is not Alive is
        // lost, healing included, and does not wait for a revival.
        if (!isAlive || hero.Find<HealthPointComponent>() is not { } health)
            return;

        var amount = (int)record.Damage;
        var dealer = record.FindDealer();
        if (ConcernsPlayer(dealer, hero) || Contexts.Stage.FindUnique<DisplayDataComponent>() is not null)
            MatchEvents.OnHpChange.Dispatch(hero, amount);

        if (amount < 0)
        {
            if (record.LeechPercent != 0 && dealer is not null)
                Leech(dealer, -Math.Max(amount, -health.Hp));
            NoteHurt(hero, record);
            // Only a loss of health breaks off a charge-up; healing and a zero amount leave it
            // running.
            SkillPreparation.CancelAll(hero);
        }
        health.AddHp(amount);
    }

    private static void DamageIronBox(EcsEntity box, DamageData record)
    {
        var amount = (int)record.Damage;
        if (ConcernsPlayer(record.FindDealer(), box))
            MatchEvents.OnHpChange.Dispatch(box, amount);

        box.Get<HealthPointComponent>().AddHp(amount);
        if (amount < 0)
            NoteHurt(box, record);
    }

    private static void Leech(EcsEntity dealer, int heal)
    {
        MatchEvents.OnHpChange.Dispatch(dealer, heal);
        dealer.Get<HealthPointComponent>().AddHp(heal);
    }

    private static void NoteHurt(EcsEntity receiver, DamageData record)
    {
        Presentation.Flash(receiver);

        // Whoever hurt it last gets the kill, should this be the blow.
        var team = receiver.Get<TeamComponent>();
        team.TeamIndexKiller = record.TeamType;
        team.MemberIndexKiller = record.MemberIndex;
    }

    private static bool ConcernsPlayer(EcsEntity? dealer, EcsEntity receiver) =>
        StageEntitiesHelper.CheckEntityIsPlayer(dealer) || StageEntitiesHelper.CheckEntityIsPlayer(receiver);
}
