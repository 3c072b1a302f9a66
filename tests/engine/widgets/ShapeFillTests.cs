/*
 * Checks the outline that a partly filled Shape is given for short and long fills. Drawn shows a
 * bar of 300 by 30 in the window's top left corner, records its single shape and returns it with
 * its rectangle in window coordinates, which the tests compare with the track.
 */
using System.Numerics;
using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class ShapeFillTests
{
    private const float Length = 300;
    private const float Thickness = 30;

    // From a fill far shorter than its round end to one far longer: 1 / 100, 1 / 30, 2 / 10, 14 / 40, 309 / 360.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(1 / 30f)]
    [InlineData(0.09f)]
    [InlineData(0.2f)]
    [InlineData(0.35f)]
    [InlineData(309 / 360f)]
    public void A_round_fill_ends_round_at_every_length_and_where_its_share_of_the_track_ends(float amount)
    {
        var drawn = Drawn(Shape.Round, amount);

        // The fill is a smaller shape drawn whole, not the full bar cut off, so its far end can be
        // round as well.
        Assert.Equal(FillMode.Whole, drawn.Item.Fill.Mode);
        // Half the shorter side makes the ends half circles: a fill of 0.01 is 3 wide, so its
        // radius is at most 1.5.
        Assert.Equal(Math.Min(drawn.Window.Width, drawn.Window.Height) / 2, drawn.Item.Radius, 0.01f);
        Assert.Equal(Length * amount, drawn.Window.Width, 0.01f);
        Assert.Equal(0, drawn.Window.X, 0.01f);
        Assert.True(drawn.Window.Height <= Thickness + 0.01f, "The fill is thicker than its track.");
        Assert.Equal(Thickness / 2, drawn.Window.Y + drawn.Window.Height / 2, 0.01f);
    }

    [Fact]
    public void A_square_cornered_fill_stays_as_thick_as_its_track_however_short()
    {
        var drawn = Drawn(radius: 4, amount: 0.05f);

        Assert.Equal(FillMode.Whole, drawn.Item.Fill.Mode);
        // The fill is 15 wide and still 30 high, where a round one may grow thinner.
        Assert.Equal(new Rect(0, 0, Length * 0.05f, Thickness), drawn.Window);
    }

    private static (ShapeItem Item, Rect Window) Drawn(float radius, float amount)
    {
        using var client = new TestClient();
        var bar = new SceneObject("Bar").Size(Length, Thickness).At(Anchor.TopLeft);
        bar.With(new Shape { Radius = radius, FillAmount = amount });
        client.Show(bar);

        var item = RecordingPainter.Record().Shapes.Single().Item;
        // The item's size starts at its own origin; ToWindow carries that rectangle to where it is
        // drawn.
        return (item, new Rect(Vector2.Zero, item.Size).Transform(item.ToWindow));
    }
}
