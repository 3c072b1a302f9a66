/*
 * Checks whom an action hits, how often, under which condition and for how much. The tests build
 * an action row, wrap it in a skill with SkillOf, request the cast and step the match; with these
 * rows the first hit lands on frame 2, which is why Run(3) is enough to see it. Results are read
 * as lost health, where a plain action costs 10 out of a full 1000, or as the buffs the receiver
 * carries. Several tests wound a hero beforehand, so their expected losses include that wound.
 */
using static Varnhold.Utility.Design.DesignBuffData;
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Match.Tests.Combat;

public sealed class HitTests : Bout
{
    /// <summary>
    /// A friend relation includes the caster itself, and the hero relations leave out the box. To
    /// the golem the heroes of both teams are enemies but the box is not, and it finds no friend,
    /// not even itself.
    /// </summary>
    [Theory]
    [InlineData("self", TargetRelationType.Enemy, "enemy box")]
    [InlineData("self", TargetRelationType.EnemyHero, "enemy")]
    [InlineData("self", TargetRelationType.Friend, "self ally")]
    [InlineData("self", TargetRelationType.FriendHero, "self ally")]
    [InlineData("self", TargetRelationType.Self, "self")]
    [InlineData("golem", TargetRelationType.Enemy, "self ally enemy")]
    [InlineData("golem", TargetRelationType.Friend, "")]
    public void The_target_relation_picks_the_receivers(string caster, TargetRelationType target, string expected)
    {
        var skill = SkillOf(Action(new { target }));
        // The dictionary keeps its insertion order, which fixes the order of the names in the
        // expected strings.
        var all = new OrderedDictionary<string, EcsEntity>
        {
            ["self"] = Blue(0, 0, skill),
            ["ally"] = Blue(1, 0),
            ["enemy"] = Red(2, 0),
            ["box"] = IronBox(0, 2),
            ["golem"] = Golem(0, -2, skill),
        };

        Cast(all[caster]);
        Run(3);

        Assert.Equal(expected, string.Join(' ', all.Keys.Where(name => Lost(all[name]) > 0)));
    }

    [Fact]
    public void An_invincible_hero_takes_a_friends_buff_but_not_an_enemys()
    {
        var (curse, blessing) = (Buff(BuffType.Stun, new { }), Buff(BuffType.AttackPoint, new { }));
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        target = 1,
                        effect = 12,
                        effect_id = blessing,
                    }
                )
            )
        );
        var enemy = Red(2, 0, SkillOf(Action(new { effect = 12, effect_id = curse })));
        hero.Get<HeroComponent>().State = HeroState.Invincible;

        Cast(hero);
        Cast(enemy);
        Run(3);

        // Both buffs were sent, so the list shows that invincibility turned away the stun from the
        // enemy and let the hero's own blessing through.
        Assert.Equal([blessing], BuffsOf(hero));
    }

    /// <summary>
    /// The action lasts 30, or 9 frames, from its first hit on 2, so a count of 0 goes on until
    /// frame 11. An interval of 0 hits on successive frames. An interval of 5 is 1.5 frames: the
    /// due times 2, 3.5, 5, 6.5 and 8 are rounded up one by one, so the error does not add up.
    /// </summary>
    [Theory]
    [InlineData(0, 10, new[] { 2, 5, 8, 11 })]
    [InlineData(2, 10, new[] { 2, 5 })]
    [InlineData(3, 0, new[] { 2, 3, 4 })]
    [InlineData(5, 5, new[] { 2, 4, 5, 7, 8 })]
    public void A_lasting_action_hits_as_often_as_its_count_and_interval_allow(int count, int interval, int[] frames)
    {
        Cast(
            Blue(
                0,
                0,
                SkillOf(
                    Action(
                        new
                        {
                            attack_count = count,
                            attack_interval = interval,
                            end_duration = 30,
                        }
                    )
                )
            )
        );
        var enemy = Red(2, 0);

        Assert.Equal(frames, FramesThatChange(() => Lost(enemy), 20));
    }

    /// <summary>
    /// Health operands are percentages and the limits are inclusive: the enemy stands at 500 of
    /// 1000, so 50 passes both ways. For buffs and dots the operand is a row id, and the stun, as
    /// the first buff written, has id 1.
    /// </summary>
    [Theory]
    [InlineData(ConditionType.HpGreaterThanOrEqualTo, 50, true)]
    [InlineData(ConditionType.HpGreaterThanOrEqualTo, 51, false)]
    [InlineData(ConditionType.HpLessThanOrEqualTo, 50, true)]
    [InlineData(ConditionType.HpLessThanOrEqualTo, 49, false)]
    [InlineData(ConditionType.BuffContains, 1, true)]
    [InlineData(ConditionType.BuffContains, 2, false)]
    [InlineData(ConditionType.BuffNotContains, 1, false)]
    [InlineData(ConditionType.DotContains, 1, false)]
    [InlineData(ConditionType.DotNotContains, 1, true)]
    public void A_condition_gets_one_look_at_its_receiver(ConditionType condition, int operand, bool hits)
    {
        Cast(
            Blue(
                0,
                0,
                SkillOf(
                    Action(
                        new
                        {
                            condition,
                            condition_value = operand,
                            end_duration = 100,
                        }
                    )
                )
            )
        );
        var enemy = Red(2, 0);
        enemy.Get<HealthPointComponent>().AddHp(-500);
        Give(enemy, Buff(BuffType.Stun, new { }));
        Run(3);
        Assert.Equal(hits ? 510 : 500, Lost(enemy));

        // The enemy drops to about 40 percent while the action, which lasts 30 frames, is still
        // running. The row that asks for at most 49 would now pass, but the loss grows by just
        // these 100, so the condition is not looked at again.
        enemy.Get<HealthPointComponent>().AddHp(-100);
        Run(3);
        Assert.Equal(hits ? 610 : 600, Lost(enemy));
    }

    /// <summary>
    /// Except for a constant, the value is a percentage: 150 percent of 40 attack is 60, and 25
    /// percent of the receiver's maximum of 1000 is 250, although it has 900 left. Rage of 10 adds
    /// half again, 60 to 90, for a caster at half health. The 1050 rows come to 10.5, which costs
    /// 11 as damage but gives back 10 as healing.
    /// </summary>
    [Theory]
    [InlineData(DamageEffect.Damage, 150, SourceType.Constant, 0, 0, 150)]
    [InlineData(DamageEffect.Damage, 150, SourceType.Caster, 1, 0, 60)]
    [InlineData(DamageEffect.Damage, 25, SourceType.Receiver, 2, 0, 250)]
    [InlineData(DamageEffect.Damage, 150, SourceType.Caster, 1, 10, 90)]
    [InlineData(DamageEffect.Damage, 1050, SourceType.Caster, 0, 0, 11)]
    [InlineData(DamageEffect.Heal, 1050, SourceType.Caster, 0, 0, -10)]
    public void A_hits_amount_follows_its_source_and_rounds_against_the_receiver(
        DamageEffect effect,
        int value,
        SourceType source,
        int attribute,
        int rage,
        int lost
    )
    {
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        effect,
                        value,
                        source,
                        attribute,
                        extra1 = 1,
                        extra1_param = rage,
                    }
                )
            )
        );
        var enemy = Red(2, 0);
        hero.Get<AttackPointComponent>().Init(40);
        hero.Get<HealthPointComponent>().AddHp(-500);
        // The wound leaves room for the healing row, which could not show on a full receiver.
        enemy.Get<HealthPointComponent>().AddHp(-100);

        Cast(hero);
        Run(3);

        Assert.Equal(100 + lost, Lost(enemy));
    }

    [Fact]
    public void A_leech_returns_all_that_the_victim_had_left_and_the_last_dealer_gets_the_kill()
    {
        var first = Blue(0, 0, SkillOf(Action(new { })));
        var leech = Blue(
            0,
            1,
            SkillOf(
                Action(
                    new
                    {
                        value = 50,
                        extra1 = 2,
                        extra1_param = 1,
                    }
                )
            )
        );
        var victim = Red(2, 0);
        leech.Get<HealthPointComponent>().AddHp(-100);
        victim.Get<HealthPointComponent>().AddHp(40 - FullHealth);

        // The order matters: the first hit takes 10 of the victim's 40, so the leech finds 30. Its
        // 50 is cut to these 30, which lowers its own loss from 100 to 70 and makes it, as member
        // 1, the killer.
        Cast(first);
        Cast(leech);
        Run(3);

        Assert.Equal((70, FullHealth), (Lost(leech), Lost(victim)));
        Assert.True(victim.Get<TeamComponent>() is { TeamIndexKiller: TeamType.Blue, MemberIndexKiller: 1 });
    }

    [Fact]
    public void A_row_of_an_unknown_range_is_reported_and_touches_nobody()
    {
        Client.ExpectError("range");
        Cast(Blue(0, 0, SkillOf(Action(new { range = 99 }))));
        var enemy = Red(1, 0);

        Run(3);

        // No live action remains, so the row with the unknown range does not linger in the match
        // after it has been reported.
        Assert.Equal((0, 0), (Lost(enemy), LiveActions));
    }
}
