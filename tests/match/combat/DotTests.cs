/*
 * Checks damage and healing over time on a hero: when the ticks fall, what they amount to, and how
 * a repeated dose merges with the running one. Doses are attached straight to the DotComponent or
 * arrive through a skill's action, and FramesThatChange then lists the frames on which the hero's
 * lost health moved.
 */
namespace Varnhold.Match.Tests.Combat;

public sealed class DotTests : Bout
{
    /// <summary>
    /// A duration of 300 is 90 frames, and no tick falls on the closing frame 90. An interval of 55
    /// is 16.5 frames, which puts the ticks 17 apart, and a duration of -1 does not run out.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 300, new[] { 30, 60 })]
    [InlineData(true, 100, 300, new[] { 0, 30, 60 })]
    [InlineData(true, 55, 150, new[] { 1, 18, 35 })]
    [InlineData(false, 100, -1, new[] { 30, 60, 90, 120 })]
    public void A_dot_ticks_at_its_interval_while_it_lasts(bool instant, int interval, int duration, int[] ticks)
    {
        var hero = Blue(0, 0);
        var dot = Dot(
            new
            {
                instant_trigger = instant,
                interval,
                duration,
            }
        );
        hero.Get<DotComponent>().Attach(new(dot, new(100, TeamType.Red, 0)));

        Assert.Equal(ticks, FramesThatChange(() => Lost(hero), 130));
        Assert.Equal(10 * ticks.Length, Lost(hero));
    }

    [Fact]
    public void A_second_dose_keeps_the_rhythm_but_stacks_under_its_own_dealer_and_can_be_taken_back()
    {
        var hero = Blue(0, 0);
        var dots = hero.Get<DotComponent>();
        var poison = Dot(
            new
            {
                interval = 100,
                duration = 150,
                max_stack_number = 2,
            }
        );
        var second = new DotAction(poison, new(200, TeamType.Red, 2));
        dots.Attach(new(poison, new(100, TeamType.Red, 0)));
        Run(20);

        dots.Attach(second);

        Assert.Equal([30, 60], FramesThatChange(() => Lost(hero), 41));
        // Two ticks cost 80: two stacks at 20 each, reckoned from the second dealer's 200, where
        // 100 costs 10 a tick. The tick on 60 lies beyond the first dose's 45 frames, so the
        // second dose has renewed the duration.
        Assert.Equal((80, 2), (Lost(hero), hero.Get<TeamComponent>().MemberIndexKiller));
        Assert.True(dots.Remove(second));
        Assert.False(dots.DotManager.Contains(poison));
    }

    [Fact]
    public void A_skills_heal_over_time_is_a_share_of_its_amount_and_can_start_in_the_frame_it_lands()
    {
        var mend = Dot(
            new
            {
                type = 2,
                effect = 1,
                value = 5,
                instant_trigger = true,
                interval = 10,
                duration = 20,
            }
        );
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        target = 8,
                        effect = 11,
                        effect_id = mend,
                        value = 100,
                        source = 2,
                        attribute = 2,
                    }
                )
            )
        );
        hero.Get<HealthPointComponent>().AddHp(-500);

        Cast(hero);

        Assert.Equal([2, 5], FramesThatChange(() => Lost(hero), 20));
        // The action's amount is the full 1000 hit points and the dot's value of 5 takes 5 percent
        // of it, so two ticks of 50 bring the loss from 500 to 400.
        Assert.Equal(400, Lost(hero));
    }
}
