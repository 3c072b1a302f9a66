/*
 * Tests BarSpacing.Place on bare numbers, without a match or a window. A bar goes in as a
 * placement with a rank, an anchor point and a footprint, and the outcome is read from the same
 * placement: Placed is the final point and Taken the rectangle it covers. Covers are rectangles
 * that push bars down, and floors are rectangles that bars stay above.
 */
namespace Varnhold.UI.Tests;

public sealed class BarSpacingTests
{
    /// <summary>
    /// The origin is in the middle: x runs from -960 to 960 and y, counted upwards, from -540 to
    /// 540.
    /// </summary>
    private static readonly Rect Screen = new(new Vector2(-960, -540), new Vector2(1920, 1080));
    private static readonly Rect Footprint = HpLayout.Footprint(100);

    [Fact]
    public void A_crowd_pressed_under_a_panel_comes_down_as_a_stack_in_the_order_of_its_heroes()
    {
        var panel = new Rect(new Vector2(-300, 400), new Vector2(600, 140));
        var bars = Place([390, 380, 400, 250], covers: [panel], floors: []);

        AssertApart(bars);
        Assert.All(bars, bar => Assert.True(bar.Taken.Max.Y < panel.Y, $"{bar.Taken} is under {panel}"));
        // From the lowest bar to the highest, the ranks follow the heroes' heights 250, 380, 390
        // and 400.
        Assert.Equal([3, 1, 0, 2], bars.OrderBy(bar => bar.Placed.Y).Select(bar => bar.Rank));
    }

    [Fact]
    public void A_bar_caught_between_a_panel_and_a_control_stays_above_the_control()
    {
        var panel = new Rect(new Vector2(-300, 300), new Vector2(600, 240));
        var control = new Rect(new Vector2(-300, -540), new Vector2(600, 700));
        // The gap runs from 160, the top of the control, to 300. Only the control is checked, so
        // this test leaves open how the bars lie against the panel and each other.
        var bars = Place([200, 210], covers: [panel], floors: [control]);

        Assert.All(bars, bar => Assert.True(bar.Taken.Intersect(control).IsEmpty, $"{bar.Taken} is under {control}"));
    }

    [Fact]
    public void A_bar_that_stood_over_another_stays_over_it_when_its_hero_steps_in_front()
    {
        // Hero 1 was behind hero 0, and its bar above; now it is a little nearer the camera.
        BarSpacing.Placement[] bars =
        [
            new(0, new(0, 100), Footprint) { Standing = 100 },
            new(1, new(10, 95), Footprint) { Standing = 100 + Footprint.Size.Y + 4 },
        ];
        BarSpacing.Place(bars, [], [], Screen);

        AssertApart(bars);
        // By its anchor alone bar 1 would be the lower one, 95 against 100; Standing, the height
        // where each bar stood before, keeps it on top.
        Assert.Equal([0, 1], bars.OrderBy(bar => bar.Placed.Y).Select(bar => bar.Rank));
        // The lower bar has to stay exactly at its anchor, so that the upper one alone gives way.
        Assert.Equal(100, bars.Single(bar => bar.Rank == 0).Placed.Y);
    }

    [Theory]
    [InlineData(-960 - 40, 0)] // The box stands just off the left edge: only its last digit showed.
    [InlineData(960 + 30, 100)]
    [InlineData(0, -540 - 20)]
    [InlineData(-960 - 20, 540 - 40)]
    public void A_bar_that_the_edge_of_the_screen_would_cut_is_brought_whole_onto_it(float x, float y)
    {
        BarSpacing.Placement[] bars = [new(0, new(x, y), Footprint)];
        BarSpacing.Place(bars, [], [], Screen);

        var taken = bars[0].Taken;
        Assert.True(
            taken.X >= Screen.X - 0.01f
                && taken.Y >= Screen.Y - 0.01f
                && taken.Max.X <= Screen.Max.X + 0.01f
                && taken.Max.Y <= Screen.Max.Y + 0.01f,
            $"{taken} is cut by the edge of {Screen}"
        );
    }

    [Fact]
    public void A_bar_wholly_off_the_screen_is_not_brought_onto_it()
    {
        // This puts the footprint's right edge at -970, 10 units outside the screen, so that no
        // part of it shows.
        var far = new Vector2(-960 - Footprint.Max.X - 10, 0);
        BarSpacing.Placement[] bars = [new(0, far, Footprint)];
        BarSpacing.Place(bars, [], [], Screen);

        Assert.Equal(far, bars[0].Placed);
    }

    private static BarSpacing.Placement[] Place(float[] heights, Rect[] covers, Rect[] floors)
    {
        // The index becomes the rank, and every bar gets x 0, so that all compete for the same
        // column.
        BarSpacing.Placement[] bars =
        [
            .. heights.Select((y, rank) => new BarSpacing.Placement(rank, new(0, y), Footprint)),
        ];
        BarSpacing.Place(bars, covers, floors, Screen);
        return bars;
    }

    private static void AssertApart(BarSpacing.Placement[] bars)
    {
        foreach (var (one, i) in bars.Select((bar, i) => (bar, i)))
            Assert.All(
                bars[(i + 1)..],
                other => Assert.True(one.Taken.Intersect(other.Taken).IsEmpty, $"{one} covers {other}")
            );
    }
}
