/*
 * Checks on which match frame the stages of a cast happen: rooting, launch, hit, cooldown, charge,
 * change of form and interruption. The tests write skill rows, place heroes with Blue and Red,
 * request a cast and mostly let FramesThatChange step the match and list the absolute frames on
 * which a value changed. Durations in the rows are hundredths of a second at 30 frames a second,
 * so a cooldown of 30 is 9 frames, whereas motion_frame and skill_launch_frame already count
 * frames.
 */
using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Match.Tests.Combat;

public sealed class CastTimelineTests : Bout
{
    [Fact]
    public void A_cast_roots_its_caster_launches_hits_and_cools_down_each_on_its_frame()
    {
        var hero = Blue(
            0,
            0,
            Skill(
                new
                {
                    motion_frame = 6,
                    skill_launch_frame = 4,
                    cooldown = 30,
                    effect = $"{Action(new { })}",
                }
            )
        );
        Red(2, 0, SkillOf()).Get<SkillCasterComponent>().CastToTarget(0, null, default);
        List<string> story = [];
        GameEvents.OnSkillCDStart.AddListener((slot, seconds) => story.Add($"{Frame} cools for {seconds * 30:0}"));
        GameEvents.OnSkillCDEnd.AddListener(_ => story.Add($"{Frame} ready"));
        GameEvents.OnSkillEnable.AddListener(_ => story.Add($"{Frame} free"));
        MatchEvents.OnHpChange.AddListener((_, amount) => story.Add($"{Frame} deals {-amount}"));

        Cast(hero);
        var rootingChanges = FramesThatChange(() => hero.Get<DirectionComponent>().CanMove, 12);

        Assert.Equal([0, 6], rootingChanges);
        // The launch on frame 4 lands on 5, and the 9-frame cooldown begun on 0 is reported over
        // on 10, one frame after its length.
        Assert.Equal(["0 cools for 9", "5 deals 10", "6 free", "10 ready"], story);
    }

    /// <summary>
    /// A row speed of 50 stretches the launch frame from 6 to 12, and 100 percent haste halves it
    /// to 3; the hit follows one frame later, on 13 and 4.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 7)]
    [InlineData(50, 0, 13)]
    [InlineData(100, 100, 4)]
    public void The_rows_and_the_casters_motion_speed_both_pace_the_launch(int rowSpeed, int haste, int hitFrame)
    {
        var action = Action(new { });
        var hero = Blue(
            0,
            0,
            Skill(
                new
                {
                    motion_speed = rowSpeed,
                    motion_frame = 8,
                    skill_launch_frame = 6,
                    effect = $"{action}",
                }
            )
        );
        var enemy = Red(2, 0);
        Give(hero, Buff(BuffType.MotionSpeed, new { numeric = 2, value = haste }));

        Cast(hero);

        Assert.Equal([hitFrame], FramesThatChange(() => Lost(enemy), 20));
    }

    [Fact]
    public void A_slot_that_is_reset_in_mid_motion_launches_nothing_and_can_be_cast_again_at_once()
    {
        var hero = Blue(
            0,
            0,
            Skill(
                new
                {
                    effect = $"{Action(new { })}",
                    motion_frame = 9,
                    skill_launch_frame = 5,
                    cooldown = 900,
                }
            )
        );
        var enemy = Red(2, 0);
        Cast(hero);
        Run(2);

        SkillCooldown.Reset(hero, slot: 0);
        Cast(hero);

        // The second cast starts after two frames and needs 5 + 1 more, hence 8. A hit on 6 would
        // mean that the reset cast had still launched.
        Assert.Equal([8], FramesThatChange(() => Lost(enemy), 20));
    }

    [Fact]
    public void Requests_are_refused_during_any_motion_and_the_slots_own_reduced_cooldown()
    {
        var hero = Blue(0, 0, Skill(new { motion_frame = 3, cooldown = 40 }), SkillOf());
        hero.Add<CooldownReductionComponent>().Init(Fixed64.Half);
        var skills = hero.Get<SkillCasterComponent>().Manager;
        bool Accepts(int slot)
        {
            var isAccepted = skills.WantToCast(slot);
            // An accepted request is withdrawn at once, because a pending one would cast the skill
            // and spoil the later answers.
            if (isAccepted)
                skills[slot].ResetWantToCast();
            return isAccepted;
        }

        Cast(hero);

        // Slot 1 opens when the motion ends on 3. Slot 0 also waits for its cooldown, 12 frames
        // halved to 6, and opens on 7.
        Assert.Equal([3, 7], FramesThatChange(() => (Accepts(0), Accepts(1)), 12));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prepared_skill_is_cast_after_its_charge_unless_its_caster_is_hurt(bool isHurt)
    {
        var hero = Blue(0, 0, Skill(new { preparation_time = 20, effect = $"{Action(new { })}" }));
        var enemy = Red(2, 0, SkillOf(Action(new { })));
        List<int> chargeEnded = [];
        MatchEvents.OnSkillPreparationCancel.AddListener((_, _) => chargeEnded.Add(Frame));

        Cast(hero);
        hero.Get<SkillCasterComponent>().Manager[0].BeginPrepare(hero);
        if (isHurt)
            Cast(enemy);

        Assert.Equal(isHurt ? [] : [8], FramesThatChange(() => Lost(enemy), 20));
        // The cancel event marks the end of the charge in both cases: on 5 when it runs its
        // course, on 2 when the enemy's hit breaks it off.
        Assert.Equal([isHurt ? 2 : 5], chargeEnded);
    }

    [Fact]
    public void A_transforming_skill_offers_its_second_form_for_a_while_and_then_returns()
    {
        // Row ids count up from 1, so change_skill = 2 names the row written next; another skill
        // row in between would break the link.
        var first = Skill(new { cooldown = 10, change_skill = 2 });
        Skill(
            new
            {
                cooldown = 20,
                available_time = 30,
                change_skill = first,
            }
        );
        var skills = Blue(0, 0, first).Get<SkillCasterComponent>().Manager;
        var original = skills[0];

        skills.WantToCast(0);

        // The second form appears once the first's 3-frame cooldown is over, on 4. It is offered
        // for 9 frames, goes unused, and then sits out its own 6-frame cooldown and one frame more
        // before the first form returns.
        Assert.Equal([4, 4 + 9 + 7], FramesThatChange(() => skills[0].Data.Id, 40));
        Assert.Same(original, skills[0]);
    }

    [Fact]
    public void A_stun_cancels_the_cast_in_motion_but_a_request_made_during_it_waits()
    {
        var hero = Blue(
            0,
            0,
            Skill(
                new
                {
                    motion_frame = 4,
                    skill_launch_frame = 3,
                    effect = $"{Action(new { })}",
                }
            )
        );
        var enemy = Red(2, 0);
        Cast(hero);
        Run();

        Give(hero, Buff(BuffType.Stun, new { duration = 30 }));
        Run(5);
        Assert.Equal(0, Lost(enemy));
        Cast(hero);

        // The stun given on frame 1 lasts 9 frames, so the waiting request starts on 10 and hits 3
        // + 1 frames later.
        Assert.Equal([10 + 4], FramesThatChange(() => Lost(enemy), 20));
    }

    [Fact]
    public void Only_a_computer_hero_turns_to_the_nearest_enemy_in_reach()
    {
        var thrust = SkillOf(Action(new { range = 51, range_param1 = 100 }));
        EcsEntity[] casters = [Blue(-10, 0, thrust), Blue(10, 0, thrust)];
        EcsEntity[] enemies = [Red(-10, 3), Red(10, 3), Red(10, -4)];
        casters[1].Add<HeroAIComponent>();

        Array.ForEach(casters, caster => Cast(caster));
        Run(3);

        // The hero without the AI component misses an enemy 3 away at its side; the computer hero
        // hits the one at 3 and not the one at 4.
        Assert.Equal([0, 10, 0], enemies.Select(Lost));
    }
}
