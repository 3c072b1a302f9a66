/*
 * Checks where moving or misplaced heroes end up among walls, borders and floor. Each test lays
 * out a yard, steps it and compares the position, usually exactly, since the numbers are
 * fixed-point. A hero is one unit wide, so resting against a face means a centre 0.5 away from it.
 * A random test then looks for layouts the fixed ones miss, and a last one measures allocation.
 */
using CsCheck;
using static Varnhold.Physics.Tests.Yard;

namespace Varnhold.Physics.Tests;

public sealed class MovementTests
{
    private readonly Yard _yard = new();

    [Fact]
    public void A_hero_slides_along_a_row_of_tiles_at_full_pace()
    {
        // The tiles cover z from 1.5 to 2.5, so the hero is stopped at z = 1. The seams between
        // them must not cost any speed along x.
        for (var x = -1; x < 15; x++)
            _yard.Wall(x, 2);
        var hero = _yard.Hero(0, 0);
        hero.LinearVelocity = At(10, 10);

        _yard.Step(60);

        Assert.Equal(new(60 * 10 * PhysicsSpace.TimeStep, 0, 1), hero.Position);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(600)]
    [InlineData(1_000_000)]
    public void No_speed_carries_a_hero_through_a_wall(int speed)
    {
        // The wall's near face is at 3.5, hence the rest at x = 3. At the highest speeds a single
        // step would reach far beyond the wall.
        _yard.Wall(4, 0);
        var hero = _yard.Hero(0, 0);
        hero.LinearVelocity = At(speed, 0);

        _yard.Step(10);

        Assert.Equal(At(3, 0), hero.Position);
    }

    [Theory]
    [InlineData(0.25, 0, 2, 0)]
    [InlineData(0, -1, 0, -2)]
    public void A_hero_placed_inside_a_block_of_tiles_leaves_by_the_nearest_side(
        double x,
        double z,
        double exitX,
        double exitZ
    )
    {
        // Nine tiles form one block from -1.5 to 1.5. The way out must lead past the whole block
        // to 2 or -2, not into a neighbouring tile.
        for (var tile = 0; tile < 9; tile++)
            _yard.Wall(tile % 3 - 1, tile / 3 - 1);
        var hero = _yard.Hero(x, z);

        _yard.Step();

        Assert.Equal(At(exitX, exitZ), hero.Position);
    }

    [Fact]
    public void A_hero_in_a_wall_by_the_border_comes_out_on_the_inside()
    {
        _yard.Enclose(40);
        // The wall fills x from 10 to 20 and the border begins at 20. The nearest side is
        // therefore closed, and leaving at 9.5 is a shorter move than leaving past an end at z =
        // 10.5.
        _yard.Wall(15, 0, 10, 20);
        var hero = _yard.Hero(19.5, 0);

        _yard.Step();

        Assert.Equal(At(9.5, 0), hero.Position);
    }

    [Fact]
    public void A_hero_deep_in_a_walled_corner_comes_out_at_the_inside_of_the_bend()
    {
        _yard.Enclose(20);
        // The two walls overlap in the corner from 6 to 10 on both axes, so getting out of one
        // alone would leave the hero in the other.
        _yard.Wall(8, 0, 4, 20);
        _yard.Wall(0, 8, 20, 4);
        var hero = _yard.Hero(9.5, 9.5);

        _yard.Step();

        Assert.Equal(At(5.5, 5.5), hero.Position);
    }

    [Fact]
    public void A_hero_who_passes_walls_still_stays_over_the_floor()
    {
        _yard.Enclose(10);
        _yard.Wall(2, 0);
        var hero = _yard.Hero(0, 0);
        // Without the solver the wall at 2 does not stop the hero, yet the floor ends at 5 and
        // holds the centre at 4.5.
        hero.Rule = CollisionRule.NoSolver;
        hero.LinearVelocity = At(60, 0);

        _yard.Step(20);

        Assert.Equal(At(4.5, 0), hero.Position);
    }

    [Fact]
    public void No_run_of_pushes_and_jumps_leaves_a_hero_in_a_wall_or_off_the_map()
    {
        // The filter keeps tiles away from cell (0, 0), where the hero starts, so that the start
        // is open. Duplicate tiles may occur.
        var tile = Gen.Int[-6, 5].Select(Gen.Int[-6, 5]).Where(at => Math.Abs(at.Item1) + Math.Abs(at.Item2) > 2);
        var move = Gen.Select(Gen.Bool, Gen.Double[-9, 9], Gen.Double[-9, 9]);
        Gen.Select(tile.Array[0, 90], move.Array[30])
            .Sample(
                (tiles, moves) =>
                {
                    var yard = new Yard();
                    yard.Enclose(12);
                    var walls = tiles.Select(at => yard.Wall(at.Item1 + 0.5, at.Item2 + 0.5)).ToArray();
                    var hero = yard.Hero(0.5, 0.5);
                    yard.Step();
                    foreach (var (jumps, x, z) in moves)
                    {
                        // Jumps reach 9 while the floor ends at 6, so a hero may be put in a wall
                        // or off the map, and the one step that follows must bring it back.
                        hero.Position = jumps ? At(x, z) : hero.Position;
                        hero.LinearVelocity = At(z, x) * 20;
                        yard.Step();
                        // Touching is allowed: unit squares overlap only when their centres are
                        // less than 1 apart on both axes.
                        Assert.DoesNotContain(walls, wall => Apart(wall.Position, hero.Position) < 1);
                        Assert.True(Apart(FixedVector3.Zero, hero.Position) <= (Fixed64)5.5);
                    }
                },
                iter: 300
            );
    }

    [Fact]
    public void Steps_and_queries_allocate_nothing()
    {
        _yard.Enclose(20);
        _yard.Trigger("dune", 3, 3);
        var hero = _yard.Hero(0, 0);
        hero.ContactBegan += (_, _) => { };
        List<Body> hits = [];

        long CrossTheYard()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            (hero.Position, hero.LinearVelocity) = (At(0, 0), At(10, 12));
            for (var step = 0; step < 100; step++)
            {
                _yard.Step();
                hits.Clear();
                _yard.Space.OverlapSphere(hero.Position, 3, static _ => true, hits);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run is a warm-up, so that one-time costs such as compiling and growing lists
        // are not counted; only the second must allocate nothing.
        CrossTheYard();
        Assert.Equal(0, CrossTheYard());
    }

    /// <summary>
    /// Gives the larger of the two axis distances, the measure that suits axis-aligned squares;
    /// height is ignored.
    /// </summary>
    private static Fixed64 Apart(FixedVector3 a, FixedVector3 b) =>
        Fixed64.Max(Fixed64.Abs(a.X - b.X), Fixed64.Abs(a.Z - b.Z));
}
