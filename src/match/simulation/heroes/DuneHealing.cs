/*
 * Compares, once per call, whether each hero should be healing with whether its DuneDot holds a
 * heal, and attaches or removes the heal so that the two agree.
 */
namespace Varnhold.EcsSystem;

/// <summary>A dune heals the heroes in it for as long as they are hurt.</summary>
internal static class DuneHealing
{
    public static void Refresh()
    {
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
        {
            var (record, health) = (hero.Get<HeroComponent>(), hero.Get<HealthPointComponent>());
            if (record.DuneComp is { } dune && !health.IsFull && record.State != HeroState.Dead)
            {
                // Without this check another heal would be attached on every call while the hero
                // stays hurt.
                if (record.DuneDot is null)
                    hero.Get<DotComponent>().Attach(record.DuneDot = Healing.OverTime(dune.HotId, health.MaxHp));
            }
            else if (record.DuneDot is { } heal)
            {
                hero.Get<DotComponent>().Remove(heal);
                record.DuneDot = null;
            }
        }
    }
}
