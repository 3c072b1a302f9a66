/*
 * Checks the shapes in which actions reach their victims: standing circles, sectors and
 * rectangles, flying arrows, fans, and ranges that move with their caster. Heroes are placed at
 * chosen spots, one caster acts, and the tests compare who lost health, where shots head or how
 * many actions are still alive. Lengths in the rows are hundredths of a unit and angles hundredths
 * of a degree, while positions are whole units. Heroes face along positive x unless they are
 * turned.
 */
using static Varnhold.Utility.Design.DesignBuffData;
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Match.Tests.Combat;

public sealed class RangeTests : Bout
{
    /// <summary>
    /// The reach ends between 5.4 and 5.6. The enemy aside stands at 45 degrees, outside a sector
    /// of 60, which opens 30 to either side, but inside one of 120. The single range takes the
    /// given target even beyond that reach.
    /// </summary>
    [Theory]
    [InlineData(RangeType.SelfSingle, 0, "far")]
    [InlineData(RangeType.CircleFromSelf, 0, "near edge aside behind")]
    [InlineData(RangeType.ForwardSectorFromSelf, 6000, "near edge")]
    [InlineData(RangeType.ForwardSectorFromSelf, 12000, "near edge aside")]
    [InlineData(RangeType.ForwardRectangleFromSelf, 100, "near edge")]
    [InlineData(RangeType.FlyingToDestFromSelf, 0, "")]
    public void A_range_hits_those_within_its_shape(RangeType range, int size, string expected)
    {
        var hero = Blue(0, 0, SkillOf(Action(new { range, range_param1 = size })));
        (string Name, EcsEntity Hero)[] enemies =
        [
            ("near", Red(2, 0)),
            ("edge", Red(5.4, 0)),
            ("far", Red(5.6, 0)),
            ("aside", Red(2, 2)),
            ("behind", Red(-2, 0)),
        ];

        Cast(hero, target: enemies[2].Hero);
        Run(3);

        Assert.Equal(expected, string.Join(' ', enemies.Where(e => Lost(e.Hero) > 0).Select(e => e.Name)));
        Assert.Equal(0, LiveActions);
    }

    /// <summary>
    /// The arrow flies ten units and is one long, so it still touches the enemy at 11 but not the
    /// one at 13. A wall at 8 spares the one at 11. Stopping at heroes ends the flight at the first
    /// one met, and an ally in the way counts too.
    /// </summary>
    [Theory]
    [InlineData(EndCollisionType.None, false, new[] { 10, 10, 10, 0 })]
    [InlineData(EndCollisionType.Wall, false, new[] { 10, 10, 0, 0 })]
    [InlineData(EndCollisionType.HeroExcludingCaster, false, new[] { 10, 0, 0, 0 })]
    [InlineData(EndCollisionType.WallOrHeroExcludingCaster, true, new[] { 0, 0, 0, 0 })]
    public void An_arrow_flies_until_its_range_or_what_stops_it(EndCollisionType stop, bool allyInTheWay, int[] lost)
    {
        Walls(8);
        var hero = Blue(0, 0, SkillOf(Arrow(stop)));
        Blue(2, allyInTheWay ? 0 : 5);
        EcsEntity[] enemies = [Red(4, 0), Red(6, 0), Red(11, 0), Red(13, 0)];

        Cast(hero);
        Run(30);

        Assert.Equal(lost, enemies.Select(Lost));
        Assert.Equal(0, LiveActions);
    }

    /// <summary>
    /// The step is 60 degrees divided by the number of shots, and half the shots, rounded down, lie
    /// below zero. Three shots give steps of 20 from -20; four give steps of 15 from -30, so an
    /// even fan is lopsided but keeps its straight shot.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -20, 0, 20 })]
    [InlineData(4, new[] { -30, -15, 0, 15 })]
    public void A_fan_spreads_its_shots_around_one_that_flies_straight(int shots, int[] degrees)
    {
        var fan = Action(
            new
            {
                range = 21,
                range_param1 = 100,
                range_param4 = shots * 100,
                range_param5 = 6000,
            }
        );
        Cast(Blue(0, 0, SkillOf(fan)));

        Run(2);

        var headings = Contexts.Stage.Group<SkillComponent>().Select(shot => shot.Forward);
        // The arcsine can tell these headings apart because they stay within 90 degrees of the x
        // axis.
        Assert.Equal(degrees, headings.Select(v => (int)Math.Round(double.RadiansToDegrees(Math.Asin((double)-v.Z)))));
    }

    [Theory]
    [InlineData(RangeType.CircleFromSelf, 0)]
    [InlineData(RangeType.CircleAlongWithSelf, 10)]
    [InlineData(RangeType.ForwardRectangleFromSelf, 0)]
    [InlineData(RangeType.ForwardRectangleAlongWithSelf, 10)]
    public void Only_a_range_along_with_its_caster_follows_a_walk(RangeType range, int damage)
    {
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        range,
                        distance = 200,
                        range_param1 = 100,
                        end_duration = 200,
                    }
                )
            )
        );
        var enemy = Red(5, 0);

        Cast(hero);
        // The range of 2 does not touch the enemy at 5 from the start, so a hit needs the walk to
        // carry the shape along. The action lasts 60 frames and thus outlives the 50 that are run.
        hero.Get<DirectionComponent>().SetDirection(1, 0);
        Run(50);

        Assert.Equal(damage, Lost(enemy));
    }

    [Fact]
    public void A_flight_to_a_spot_ends_on_passing_it()
    {
        var hero = Blue(
            0,
            0,
            SkillOf(
                Action(
                    new
                    {
                        range = 61,
                        range_param3 = 6000,
                        end_duration = -1,
                    }
                )
            )
        );
        Cast(hero, target: Red(4.5, 0));

        // The count rises on 1 and falls on 7. A duration of -1 sets no time limit, so it is the
        // flight passing its spot that ends the action.
        Assert.Equal([1, 7], FramesThatChange(() => LiveActions, 20));
    }

    [Fact]
    public void A_stun_ends_the_casters_standing_actions_but_not_its_arrows()
    {
        var hero = Blue(0, 0, SkillOf(Action(new { distance = 100, end_duration = -1 }), Arrow(EndCollisionType.None)));
        var enemy = Red(9, 0);
        Cast(hero);
        Run(3);

        Give(hero, Buff(BuffType.Stun, new { }));
        Run(20);

        // The standing action reaches one unit and has no time limit, so it is gone because of the
        // stun. The enemy at 9 can be hurt by the arrow alone, which must have flown on after its
        // caster was stunned.
        Assert.Equal((10, 0), (Lost(enemy), LiveActions));
    }

    /// <summary>One long and a unit a frame, with a range of ten.</summary>
    private int Arrow(EndCollisionType stop) =>
        Action(
            new
            {
                range = RangeType.ForwardRectangleCastFromSelf,
                distance = 1000,
                range_param1 = 100,
                range_param2 = 50,
                range_param3 = 6000,
                end_duration = -1,
                end_collision = stop,
            }
        );
}
