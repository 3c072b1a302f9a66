/*
 * Checks what each type of buff does to a hero, mostly by where the hero stands after some frames.
 * Tests place walls if needed, make heroes, give buffs directly or through a skill, then run and
 * compare. Distances in the rows are in hundredths, so 800 is 8 units, and a speed moves a hero by
 * a sixtieth of itself each frame. A hero's box is 1 wide, so it stops half a unit from a wall.
 */
using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Match.Tests.Combat;

public sealed class BuffTypeTests : Bout
{
    [Fact]
    public void Percentages_of_speed_add_up_on_the_raw_value()
    {
        var hero = Blue(0, 0);
        hero.Get<DirectionComponent>().SetDirection(1, 0);
        Give(hero, Buff(BuffType.MovementSpeed, new { numeric = 2, value = 100 }));
        Give(hero, Buff(BuffType.MovementSpeed, new { numeric = 2, value = -50 }));

        Run(20);

        // 100 − 50 gives +50% on the raw 6, so 9. Applied one after the other they would give 6
        // again and a distance of 2, not 3.
        AssertNear(9 * 20 / 60.0, 0, hero);
    }

    [Theory]
    [InlineData(BuffType.MinusDamagePoint, 2, -30, 70 + 10)]
    [InlineData(BuffType.MinusDamagePoint, 1, -500, 0 + 10)]
    [InlineData(BuffType.AttackDamageIncrease, 2, 50, 100 + 10)]
    [InlineData(BuffType.ImmuneDamage, 1, 0, 0)]
    public void A_receivers_shield_lessens_attacks_but_only_immunity_stops_flat_damage(
        BuffType type,
        int numeric,
        int value,
        int lost
    )
    {
        Cast(
            Blue(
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
                    ),
                    Action(new { })
                )
            )
        );
        var enemy = Red(2, 0);
        Give(enemy, Buff(type, new { numeric, value }));

        Run(3);

        Assert.Equal(lost, Lost(enemy));
    }

    [Fact]
    public void A_beat_back_takes_over_from_a_dash_and_an_earlier_push_and_faces_the_blow()
    {
        var hero = Blue(0, 0);
        Give(hero, Buff(BuffType.Dash, new { value = 30 }));
        Give(hero, Buff(BuffType.BeatBack, new { value = 60 }), from: Red(2, 0));
        Give(hero, Buff(BuffType.BeatBack, new { value = 30, duration = 20 }), from: Red(0, -2));

        Run(10);

        // Only the last push counts: 30 / 60 for 6 frames is 3, away from the enemy at z = −2. An
        // x of 0 shows that the dash and the first push added nothing.
        AssertNear(0, 3, hero);
        Assert.Equal(-1, (double)hero.Forward.Z, 0.001);
    }

    [Fact]
    public void A_dash_carries_a_caster_whom_the_motion_roots_as_far_as_the_wall()
    {
        Walls(4);
        var dash = Action(
            new
            {
                range = 1,
                target = 8,
                effect = 12,
                effect_id = Buff(BuffType.Dash, new { value = 60 }),
            }
        );
        // The motion lasts 30 frames, longer than the 20 run, so the hero is rooted during the
        // whole dash.
        var hero = Blue(0, 0, Skill(new { motion_frame = 30, effect = $"{dash}" }));

        Cast(hero);
        Run(20);

        // The wall begins at 4, less half the hero's width.
        AssertNear(3.5, 0, hero);
    }

    [Theory]
    [InlineData(BuffType.Stun, false, 0)]
    [InlineData(BuffType.Stun, true, 1)]
    [InlineData(BuffType.BeatBack, true, 1)]
    public void Crowd_control_halts_a_walk_unless_the_walker_is_immune(BuffType type, bool isImmune, int walked)
    {
        var hero = Blue(0, 0);
        // Given a frame ahead, so the immunity is in force when the control arrives.
        if (isImmune)
            Give(hero, Buff(BuffType.ImmuneCrowdControl, new { }));
        Run();

        hero.Get<DirectionComponent>().SetDirection(1, 0);
        Give(hero, Buff(type, new { value = 60 }), from: Red(2, 0));
        Run(10);

        // Ten frames at speed 6 are 1 unit.
        AssertNear(walked, 0, hero);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_purge_strips_one_kind_of_status_and_keeps_it_off(int kind)
    {
        var hero = Blue(0, 0);
        var dots = hero.Get<DotComponent>();
        int[] buffIds =
        [
            Buff(BuffType.AttackPoint, new { effect = 0 }),
            Buff(BuffType.AttackPoint, new { effect = 1 }),
        ];
        int[] dotIds = [Dot(new { effect = 0, duration = -1 }), Dot(new { effect = 1, duration = -1 })];
        // The purge carries the other kind itself, so it does not strip its own buff.
        var purge = Buff(BuffType.Purge, new { value = kind, effect = 1 - kind });
        void OfferAll()
        {
            Array.ForEach(buffIds, id => Give(hero, id));
            Array.ForEach(dotIds, id => dots.Attach(new DotAction(id, default)));
        }

        OfferAll();
        Give(hero, purge);
        Run();
        // The second offer finds the purge still active. The spared buff stacks no further than 1,
        // so it is listed once.
        OfferAll();

        Assert.Equal([buffIds[1 - kind], purge], BuffsOf(hero));
        Assert.Equal([dotIds[1 - kind]], dotIds.Where(dots.DotManager.Contains));
    }

    [Theory]
    [InlineData(0.5, new[] { 2, 3 }, 8.5)]
    [InlineData(0.5, new[] { 2, 3, 7, 8 }, 6.5)]
    [InlineData(0.5, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 0.5)]
    [InlineData(16, new int[0], 19.5)]
    public void A_teleport_lands_as_far_ahead_as_there_is_room(double from, int[] walls, double to)
    {
        Walls(walls);
        var hero = Blue(from, 0.5);

        Give(hero, Buff(BuffType.Teleport, new { value = 800, duration = 0 }));
        Run();

        AssertNear(to, 0.5, hero);
    }

    [Theory]
    [InlineData(new[] { 2, 3 }, 8.0)]
    [InlineData(new[] { 2, 3, 7, 8, 9 }, 6.5)]
    public void A_dash_that_crosses_walls_passes_only_those_it_can_clear(int[] walls, double to)
    {
        Walls(walls);
        var hero = Blue(0.5, 0.5);

        Give(hero, Buff(BuffType.CrossWall, new { value = 800, duration = 50 }));
        Give(hero, Buff(BuffType.Dash, new { value = 30, duration = 50 }));
        Run(20);

        AssertNear(to, 0.5, hero);
    }

    [Fact]
    public void A_crossing_that_ends_inside_a_wall_steps_out_ahead()
    {
        Walls(2, 3, 4, 5);
        var hero = Blue(0.5, 0.5);
        Give(hero, Buff(BuffType.CrossWall, new { value = 800, duration = 10 }));
        Run();

        // Moved by hand into the wall from 2 to 6 while the crossing still holds.
        hero.PlaceAt(At(4.75, 0.5));
        Run(3);

        // Two whole units ahead of 4.75; one unit, at 5.75, would still overlap the wall.
        AssertNear(6.75, 0.5, hero);
    }

    [Fact]
    public void A_companion_buff_brings_its_caster_to_the_receiver()
    {
        var (caster, friend) = (Blue(0, 0), Blue(9, -7));

        Give(friend, Buff(BuffType.Companion, new { }), from: caster);
        Run();

        AssertNear(9, -7, caster);
    }

    [Fact]
    public void Perspective_widens_sight_and_its_mask_while_it_lasts()
    {
        var hero = Blue(0, 0);
        var eyes = hero.Get<HeroComponent>();
        eyes.ViewDistance.RawValue = 10;
        // Needed because the hero is made without a mask, and Sight reads its scale.
        eyes.ApertureMaskSceneObject = new("Mask");
        (bool, Fixed64, float) Sight() =>
            (eyes.Perspective.Value, eyes.ViewDistance.Value, eyes.ApertureMaskSceneObject.Transform.LocalScale.X);

        Give(hero, Buff(BuffType.Perspective, new { value = 5, duration = 10 }));
        Run(3);
        Assert.Equal((true, 15, 15), Sight());

        // A duration of 10 covers frames 0 to 2, so this fourth frame ends it.
        Run();
        Assert.Equal((false, 10, 10), Sight());
    }
}
