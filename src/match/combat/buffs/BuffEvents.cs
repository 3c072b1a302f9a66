/*
 * Holds the side effects of buff types, which BuffAction calls at three moments: Starting before
 * the attributes include the buff, Started once they do, and Finishing once they no longer do. The
 * moment matters to effects that read an attribute, such as the view mask. Types without a case do
 * nothing here.
 */
using System.Numerics;
using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Buff;

/// <summary>What some types of buff do as they start and end, beyond changing attributes.</summary>
internal static class BuffEvents
{
    public static void Starting(EcsEntity entity, DesignBuffData row)
    {
        switch (row.Type)
        {
            case BuffType.BeatBack:
                Stagger(entity, AnimationHeroTrigger.BeatBack);
                break;
            case BuffType.Stun:
                Stagger(entity, AnimationHeroTrigger.ResetAll);
                StageEntitiesHelper.InterruptSkillAction(entity);
                break;
            case BuffType.Purge:
                // A value of zero cleanses debuffs and damage over time; any other value strips
                // buffs and healing over time instead.
                RemoveStatuses(entity, stripsBoons: row.Value != 0);
                break;
        }
    }

    public static void Started(EcsEntity entity, DesignBuffData row)
    {
        // Waits until now because the mask is sized from the hero's view distance, which must
        // already include this buff.
        if (row.Type == BuffType.Perspective)
            ChangeAperturePerspective(entity, isStart: true);
    }

    public static void Finishing(EcsEntity entity, DesignBuffData row)
    {
        switch (row.Type)
        {
            // Ends the pose that Starting triggered; a stun has no such counterpart here.
            case BuffType.BeatBack:
                entity.Find<AnimatorComponent>()?.SetTrigger(AnimationHeroTrigger.EndBeatBack);
                break;
            case BuffType.CrossWall:
                BuffMovements.ResetPosition(entity);
                break;
            case BuffType.Perspective:
                ChangeAperturePerspective(entity, isStart: false);
                break;
        }
    }

    /// <summary>Breaks off the entity's dash and whatever it is casting.</summary>
    private static void Stagger(EcsEntity entity, AnimationHeroTrigger pose)
    {
        // The entity must have a buff component, while a skill caster and an animator are optional
        // and skipped if missing.
        entity.Get<BuffComponent>().BuffManager.RemoveAll(BuffType.Dash);
        entity.Find<SkillCasterComponent>()?.DoesCancel = true;
        entity.Find<AnimatorComponent>()?.SetTrigger(pose);
    }

    private static void RemoveStatuses(EcsEntity entity, bool stripsBoons)
    {
        if (entity.Find<DotComponent>()?.DotManager is { } dots)
        {
            foreach (var dot in dots.Dots)
            {
                // Entries are matched by effect alone, so those of the other kind stay.
                if (dot.Data.Effect == (stripsBoons ? DesignDotData.EffectType.HoT : DesignDotData.EffectType.DoT))
                    dots.Remove(dot);
            }
        }

        var buffs = entity.Get<BuffComponent>().BuffManager;
        foreach (var buff in buffs.Buffs)
        {
            if (buff.Data.Effect == (stripsBoons ? EffectType.Buff : EffectType.Debuff))
                buffs.Remove(buff);
        }
    }

    /// <summary>Only heroes on the local player's team have a view mask, and only their sight shows.</summary>
    private static void ChangeAperturePerspective(EcsEntity entity, bool isStart)
    {
        if (entity.Find<HeroComponent>() is not { ApertureMaskSceneObject: { } mask } hero)
            return;

        // The cast drops the fraction, so a view distance of 7.8 scales the mask to 7. This runs
        // at the end too, when the attribute is back without the buff.
        var reach = (int)hero.ViewDistance.Value;
        mask.Transform.LocalScale = new Vector3(reach, 1, reach);
        if (isStart)
            return;

        // Only at the end are the dune components of heroes on other teams told to turn opaque;
        // heroes without one are passed over.
        foreach (var other in StageEntitiesHelper.GetAllHeroEntities())
        {
            if (!StageEntitiesHelper.CheckIsTheSameTeam(entity, other))
                other.Get<HeroComponent>().DuneComp?.Opaque();
        }
    }
}
