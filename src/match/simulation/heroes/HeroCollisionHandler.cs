/*
 * Turns the contact events of one hero's physics body into changes on that hero; HeroSetup
 * subscribes both trigger methods when it makes the body. The tag on the other body picks the
 * reaction. Supply points and the iron box attach a dot at once, while a dune is just recorded in
 * DuneComp, which DuneHealing and Visibility read later in the frame's steps.
 */
namespace Varnhold.EcsSystem;

/// <summary>What happens when a hero starts or stops touching a supply point, a dune or the iron box.</summary>
internal sealed class HeroCollisionHandler(EcsEntity hero)
{
    /// <summary>
    /// Kept so that leaving removes the same instance that entering attached.
    /// </summary>
    private DotAction? _ironBoxDot;

    public void CollisionTriggerIn(Body sender, Body other)
    {
        switch (other.Tag)
        {
            case PhysicsTag { Tag: PhysicsTagDefine.Supplies, EcsEntity: { } supply }:
                HitSupplies(supply);
                break;
            case PhysicsTag { Tag: PhysicsTagDefine.Dune, EcsEntity: { } dune }:
                EnterDune(dune.Get<DuneComponent>());
                break;
            case PhysicsTag { Tag: PhysicsTagDefine.IronBox, EcsEntity: { } box }:
                EnterIronBox(box);
                break;
        }
    }

    public void CollisionTriggerOut(Body sender, Body other)
    {
        switch (other.Tag)
        {
            case PhysicsTag { Tag: PhysicsTagDefine.Dune, EcsEntity: { } dune }:
                LeaveDune(dune.Get<DuneComponent>());
                break;
            case PhysicsTag { Tag: PhysicsTagDefine.IronBox }:
                LeaveIronBox();
                break;
        }
    }

    // The point is spent even when the hero refuses the heal.
    private void HitSupplies(EcsEntity point)
    {
        var supply = point.Get<SuppliesComponent>();
        // A felled hero keeps its body and can still touch a point, so the state is checked before
        // the point is spent.
        if (!supply.Alive || hero.Get<HeroComponent>().State == HeroState.Dead)
            return;
        hero.Get<DotComponent>().Attach(Healing.OverTime(supply.HotId, hero.Get<HealthPointComponent>().MaxHp));
        supply.Timer = supply.ReviveTime;
        SuppliesSystem.SetAlive(point, false);
        HeroView.ShowSupplyTaken(hero);
    }

    private void EnterDune(DuneComponent dune)
    {
        var record = hero.Get<HeroComponent>();
        record.DuneComp = dune;
        // A hero can touch two dunes at once, so contacts are counted: crossing from one to the
        // next gives 1, 2, 1, and the look stays applied throughout.
        if (++record.DuneCount == 1)
            record.SeeThroughLook?.Apply();
    }

    private void LeaveDune(DuneComponent dune)
    {
        // If a visible hero still has this dune as its DuneComp, the next Visibility.Refresh makes
        // it transparent again.
        dune.Opaque();
        var record = hero.Get<HeroComponent>();
        if (--record.DuneCount > 0)
            return;
        record.DuneComp = null;
        record.SeeThroughLook?.Restore();
    }

    private void EnterIronBox(EcsEntity box)
    {
        var team = box.Get<TeamComponent>();
        _ironBoxDot = new DotAction(
            IronBoxSystem.Design.ContactDot,
            new DotInfo(box.Get<AttackPointComponent>().Atk, team.TeamType, team.MemberIndex)
        );
        hero.Get<DotComponent>().Attach(_ironBoxDot);
    }

    private void LeaveIronBox()
    {
        if (_ironBoxDot is not null)
            hero.Get<DotComponent>().Remove(_ironBoxDot);
        _ironBoxDot = null;
    }
}
