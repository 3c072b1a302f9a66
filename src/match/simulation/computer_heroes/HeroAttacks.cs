/*
 * Handles a computer hero's casting and the walking that serves it. The special skill has its own
 * timer and roll, while a normal skill takes several calls: one chooses a slot, later ones roll,
 * check the range and cast, and a cast clears the choice. ChaseTarget looks for a new place to
 * attack from only while a choice is pending. Timers and choice live in the HeroAIComponent, and
 * HeroFootwork supplies positions and range checks.
 */
using static Varnhold.EcsComponent.HeroAIComponent;

namespace Varnhold.EcsSystem;

/// <summary>When a computer hero casts, and which skill. These two rolls are all the chance in its behaviour.</summary>
internal sealed class HeroAttacks(EcsEntity hero, HeroAIConfig config)
{
    private const int SpecialSlot = 2;
    private const int StaleGoalDistance = 3;

    private readonly HeroAIComponent _mind = hero.Get<HeroAIComponent>();
    private readonly PathFindingComponent _route = hero.Get<PathFindingComponent>();
    private readonly HeroFootwork _footwork = new(hero);
    private readonly int _specialSkillPause = config.SpSkillTime * GameSetting.FrameRate;

    private SkillCasterComponent Skills => hero.Get<SkillCasterComponent>();

    /// <summary>
    /// The timer falls by one per call. At zero the skill is tested on each call until its cooldown
    /// is over; that attempt restarts the pause whether or not it leads to a cast.
    /// </summary>
    public void CastSpacialSkill()
    {
        if (_mind.SpSkillTimer > 0)
            _mind.SpSkillTimer--;
        else if (Skills.DoesCooldownFinish(SpecialSlot))
        {
            // The roll comes first, so a number is drawn even when the skill would be useless.
            // Swapping the two tests would shift every later draw of the match.
            if (Roll() < _mind.SpSkillProb && IsSpecialSkillUseful())
                Cast(SpecialSlot);
            _mind.SpSkillTimer = _specialSkillPause;
        }
    }

    /// <param name="checkValid">Whether the hero may move to where its skill reaches; one that hides may not.</param>
    public void CastSkill(bool checkValid)
    {
        if (_mind.SkillTimer > 0)
            _mind.SkillTimer--;
        else if (_mind.CastSkillIndex == NoSkill)
            ChooseSkill(checkValid);
        else
            TryChosenSkill(checkValid);
    }

    /// <summary>
    /// Walking goes on even with no skill chosen, because FollowPath is called before that test.
    /// </summary>
    public void ChaseTarget()
    {
        if (hero.FollowPath(Fixed64.Half) || _mind.CastSkillIndex == NoSkill)
            return;
        var place = _footwork.GetValidAttackPosition();
        // A goal is replaced only when the new place is more than 3 away from it, so a target's
        // small steps do not order a new path each frame: a shift of 2 is ignored, one of 4 is
        // not.
        var hasMoved =
            hero.DistanceTo(place) < HeroDecisions.MaxTargetDist
            && FixedVector3.Distance(_route.Goal, place) > StaleGoalDistance;
        if (hasMoved || (!_route.HasPath && !_footwork.InValidRange(checkSafe: true)))
            hero.SetGoalPosition(place);
    }

    private void ChooseSkill(bool checkValid)
    {
        // Slot 0 wins when both are ready. With neither ready the choice stays NoSkill and the
        // next call looks again, as no timer is set here.
        _mind.CastSkillIndex =
            Skills.DoesCooldownFinish(0) ? 0
            : Skills.DoesCooldownFinish(1) ? 1
            : NoSkill;
        if (!checkValid)
            return;
        if (!_footwork.InValidRange(checkSafe: true))
            hero.SetGoalPosition(_footwork.GetValidAttackPosition());
        else if (_mind.CastSkillIndex == NoSkill && !_route.HasPath)
            hero.SetGoalPosition(_footwork.GetSafePosition());
    }

    private void TryChosenSkill(bool checkValid)
    {
        // Set before the roll, so a failed roll or a bad range costs the same wait as a cast. The
        // chosen slot is kept for the next try.
        _mind.SkillTimer = _specialSkillPause / 2;
        if (Roll() > _mind.SkillProb)
            return;
        // From cover, an iron box as target needs no range check, and other targets only the
        // looser one.
        var castsFromCover =
            !checkValid && (_mind.Target?.Has<IronBoxComponent>() == true || _footwork.InValidRange(checkSafe: false));
        if (!castsFromCover && !_footwork.InValidRange(checkSafe: true))
            return;
        Cast(_mind.CastSkillIndex);
        _mind.CastSkillIndex = NoSkill;
    }

    /// <summary>
    /// The helpers only test whether a cast makes sense, despite their names; a skill not listed
    /// passes.
    /// </summary>
    private bool IsSpecialSkillUseful() =>
        hero.Get<HeroComponent>().Skills[SpecialSlot] switch
        {
            GameSetting.SpecialSkillDart => CastDart(),
            GameSetting.SpecialSkillShield => CastShield(),
            GameSetting.SpecialSkillPurify => CastPurify(),
            _ => true,
        };

    private bool CastDart() =>
        _mind.Target is { } target && hero.DistanceTo(target) <= Skills.GetSkillDistance(SpecialSlot);

    private bool CastShield() =>
        StageEntitiesHelper.FindClosestEnemy(hero, HeroDecisions.EnemyDist, seeEnemyInDune: false) is not null;

    private bool CastPurify() => HeroDecisions.HpRatio(hero) < Fixed64.Half;

    // The casting system turns a computer hero towards its nearest enemy, so the hero only names itself.
    private void Cast(int slot) => Skills.CastToTarget(slot, hero, hero.Position);

    /// <summary>
    /// Yields 0 to 99 and advances the match's shared generator, so a call made on one client alone
    /// would put the clients out of step.
    /// </summary>
    private static Fixed64 Roll() => Contexts.Stage.GetUnique<StageDataComponent>().Random.Next(100);
}
