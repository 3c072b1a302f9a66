/*
 * Checks the rules that hold for buffs of any type: how long they last, how they stack, which slot
 * they take, what ends them. Most tests use a buff on attack, since a hero's attack of 100 makes
 * its effect easy to read. Times are compared as frame numbers, taken either from FramesThatChange
 * or from listeners.
 */
using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Match.Tests.Combat;

public sealed class BuffRuleTests : Bout
{
    [Theory]
    [InlineData(10, new[] { 0, 3 }, "+0 -3")]
    [InlineData(55, new[] { 0, 17 }, "+0 -17")]
    [InlineData(0, new int[0], "+0 -0")]
    [InlineData(-1, new[] { 0 }, "+0")]
    public void A_buff_counts_for_its_duration_in_whole_frames(int duration, int[] changes, string events)
    {
        var hero = Blue(0, 0);
        List<string> heard = [];
        MatchEvents.OnBuffStarted.AddListener((_, _) => heard.Add($"+{Frame}"));
        MatchEvents.OnBuffEnded.AddListener((_, _) => heard.Add($"-{Frame}"));

        Give(hero, Buff(BuffType.AttackPoint, new { value = 5, duration }));

        Assert.Equal(changes, FramesThatChange(() => hero.Get<AttackPointComponent>().Atk, 30));
        Assert.Equal(events, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(0, 106)]
    [InlineData(1, 104)]
    public void Stacks_add_strength_and_time_up_to_their_limit(int perStack, int attack)
    {
        var hero = Blue(0, 0);
        var buff = Buff(
            BuffType.AttackPoint,
            new
            {
                value = 2,
                value_on_stack = perStack,
                add_duration = 50,
                max_stack_number = 3,
            }
        );

        // The fourth offer is beyond the limit of three and adds no strength.
        for (var offer = 0; offer < 4; offer++)
        {
            Give(hero, buff);
            Run();
        }

        Assert.Equal(attack, hero.Get<AttackPointComponent>().Atk);
        // The last offer falls in frame 3. From there 60 frames remain: 30 from the default
        // duration and 15 for each of the two added stacks.
        Assert.Equal([3 + 60], FramesThatChange(() => BuffsOf(hero).Length, 80));
    }

    [Fact]
    public void A_new_buff_takes_the_slot_freed_last_and_replaces_only_when_it_does_not_stack()
    {
        var hero = Blue(0, 0);
        int[] plain = [.. Enumerable.Range(0, 4).Select(_ => Buff(BuffType.AttackPoint, new { }))];
        var usurper = Buff(BuffType.AttackPoint, new { replace_buff = "1,3" });
        Array.ForEach(plain, buff => Give(hero, buff));

        // Replacing 1 and 3 frees the first slot, then the third, and the newcomer takes the
        // third.
        Give(hero, usurper);
        Assert.Equal([2, usurper, 4], BuffsOf(hero));

        // Buff 3 moves into the first slot, still free. The usurper offered again meets itself, so
        // it replaces nothing and 3 stays.
        Give(hero, 3);
        Give(hero, usurper);
        Assert.Equal([3, 2, usurper, 4], BuffsOf(hero));
    }

    [Fact]
    public void A_buff_that_ends_after_an_attack_empowers_that_attack_and_no_other()
    {
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        value = 100,
                        source = 1,
                        attribute = 1,
                    }
                )
            ),
            SkillOf(Action(new { }))
        );
        var enemy = Red(2, 0);
        Give(
            hero,
            Buff(
                BuffType.AttackDamageIncrease,
                new
                {
                    numeric = 2,
                    value = 50,
                    duration = -1,
                    end_condition = 1,
                }
            )
        );

        // Slot 1 deals flat damage and leaves the buff unused: 10. The first attack deals 150 and
        // uses it up, the second 100. The casts happen as the sequence is read, so it must be read
        // just once.
        var lostSoFar = ((int[])[1, 0, 0]).Select(slot =>
        {
            Cast(hero, slot);
            Run(3);
            return Lost(enemy);
        });

        Assert.Equal([10, 160, 260], lostSoFar.ToArray());
    }

    [Fact]
    public void Death_ends_every_buff_and_refuses_new_ones()
    {
        var hero = Blue(0, 0);
        var buff = Buff(BuffType.AttackPoint, new { value = 5, duration = -1 });
        Give(hero, buff);
        Run();

        // Called directly, without lowering health, so only the shedding is tested.
        Vulnerability.ShedEffects(hero);
        Run();
        Give(hero, buff);
        Run();

        // Back at the base value: the first buff is gone and the second was not taken.
        Assert.Equal(100, hero.Get<AttackPointComponent>().Atk);
    }
}
