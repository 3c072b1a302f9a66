/*
 * Checks FixAStarV2 on small maps, inside a running match and against a slow reference search. The
 * exact form of a path matters, not just its length, so PlainSearch repeats the order in which
 * equal costs are settled. Both searches need current clearance data, and an empty list means that
 * there is no path.
 */
using CsCheck;

namespace Varnhold.Match.Tests;

public sealed class PathFindingTests
{
    private const int HeroSize = 2;

    [Fact]
    public void A_path_runs_from_the_asked_start_to_the_asked_goal()
    {
        var map = TestMaps.Sketch(".......", ".......", ".......", ".......", ".......");
        var search = new FixAStarV2(map);
        var (start, goal) = (At(map, 2, 3) + Nudge, At(map, 5, 3) - Nudge);

        Assert.Equal([start, At(map, 3, 3), At(map, 4, 3), goal], search.GetPath(start, goal, HeroSize));
        // Start and goal share a cell here, so the path is the goal alone.
        Assert.Equal([At(map, 2, 3)], search.GetPath(start, At(map, 2, 3), HeroSize));
        // No hero fits on the edge, so the search ends at the first neighbour that has room.
        Assert.Equal([start, At(map, 1, 3)], search.GetPath(start, At(map, 1, 3), HeroSize));
    }

    [Theory]
    [InlineData("##..###", false)]
    [InlineData("##...##", true)]
    public void A_hero_needs_a_gap_of_three_cells(string wall, bool passes)
    {
        var map = TestMaps.Sketch(".......", ".......", ".......", wall, ".......", ".......", ".......");

        // A step needs clearance 3. In a gap of three the middle cell is two away from the wall on
        // both sides and has it; in a gap of two each cell touches a wall and has only 1.
        Assert.Equal(passes, new FixAStarV2(map).GetPath(At(map, 2, 2), At(map, 6, 6), HeroSize).Count > 0);
    }

    [Fact]
    public void A_position_outside_the_map_has_no_path()
    {
        var map = TestMaps.Sketch(".....", ".....", ".....");
        var search = new FixAStarV2(map);

        Assert.Empty(search.GetPath(At(map, 0, 2), At(map, 3, 2), HeroSize));
        // The extreme coordinates must come out as a position off the map and not overflow into a
        // valid cell.
        Assert.Empty(search.GetPath(At(map, 3, 2), new FixedVector3(Fixed64.MaxValue, 0, Fixed64.MinValue), HeroSize));
    }

    [Fact]
    public void Ties_fall_as_in_a_plain_search_over_numbered_slots()
    {
        // Numbers from 3 to 22 keep 2x2 walls inside the 24 cells and goals clear of the edge, so
        // only walls can rule out a goal. A wall that overlaps an earlier one is refused and
        // simply left out.
        var cells = Gen.Select(Gen.Int[3, 22], Gen.Int[3, 22], (x, y) => new IntVector2(x, y));
        Gen.Select(cells.Array[0, 14], cells.Array[6])
            .Sample(
                (walls, stops) =>
                {
                    var map = new MapData { Size = new(24, 24) };
                    Array.ForEach(walls, wall => map.AddTile(wall, new TileData(TileType.Wall2x2)));
                    map.CreateClearanceMap();
                    // One instance serves all legs of a sample, so state left over from one search
                    // would show up in the next.
                    var search = new FixAStarV2(map);
                    foreach (var (from, to) in stops.Zip(stops.Skip(1)).Where(leg => map.IsClear(leg.Second, 3)))
                    {
                        var path = search.GetPath(map.ToPhysicsPosition(from), map.ToPhysicsPosition(to), HeroSize);
                        Assert.Equal(PlainSearch(map, from, to), path.Select(point => map.ToMapPosition(point)));
                    }
                },
                threads: 1
            );
    }

    [Fact]
    public void After_a_failed_search_the_next_request_waits_a_hundred_frames()
    {
        using var match = new TestMatch(TestMaps.Field().With(TileType.Wall10x10, 26, 26), humans: 5);
        var route = match[6].Get<PathFindingComponent>();
        match[6].SetGoalPosition(FixedVector3.Zero);
        match.Run();

        match[6].SetGoalPosition(match[6].Position + FixedVector3.Backward * 5);

        // RunUntil gives the number of frames it ran. The first goal lies inside the wall and
        // fails; the second is reachable but still has to sit out the wait.
        Assert.Equal(100, match.RunUntil(() => route.HasPath));
    }

    private static FixedVector3 Nudge => new((Fixed64)0.25, 0, 0);

    private static FixedVector3 At(MapData map, int x, int y) => map.ToPhysicsPosition(new IntVector2(x, y));

    private static List<IntVector2> PlainSearch(MapData map, IntVector2 start, IntVector2 goal)
    {
        List<IntVector2?> slots = [start];
        var (vacated, closed) = (new Stack<int>(), new HashSet<IntVector2>());
        var best = new Dictionary<IntVector2, (Fixed64 Cost, List<IntVector2> Way)> { [start] = (0, [start]) };
        while (slots.Count > 0)
        {
            // MinBy returns the first of equal minima, so a tie goes to the lowest slot number.
            // That makes the place a cell gets in the list part of the result.
            var current = slots.OfType<IntVector2>().MinBy(cell => best[cell].Cost + Length(cell - goal));
            if (current == goal)
                return best[goal].Way;
            closed.Add(current);
            // The slot freed last is refilled first. If slot 3 of 0 to 7 is taken, the first new
            // neighbour moves into 3 and the next is appended as 8.
            vacated.Push(slots.IndexOf(current));
            slots[vacated.Peek()] = null;
            // An emptied list starts again at slot 0; keeping the old free slots would number the
            // next cells differently and change later ties.
            if (slots.TrueForAll(slot => slot is null))
                (slots, vacated) = ([], []);

            // Neighbours come column by column from (-1, -1). The step (0, 0) is among them and
            // drops out because the current cell is already closed.
            foreach (var step in Enumerable.Range(0, 9).Select(i => new IntVector2(i / 3 - 1, i % 3 - 1)))
            {
                var (next, cost) = (current + step, best[current].Cost + Length(step));
                if (closed.Contains(next) || !map.IsClear(next, HeroSize + 1))
                    continue;
                // A new cell takes a free slot, or else a new one at the end. A known cell keeps
                // its slot and is updated only if the new way is strictly cheaper.
                if (!best.ContainsKey(next) && vacated.TryPop(out var slot))
                    slots[slot] = next;
                else if (!best.TryGetValue(next, out var known))
                    slots.Add(next);
                else if (cost >= known.Cost)
                    continue;
                best[next] = (cost, [.. best[current].Way, next]);
            }
        }
        return [];

        static Fixed64 Length(IntVector2 offset) => new FixedVector3(offset.X, 0, offset.Y).Length();
    }
}
