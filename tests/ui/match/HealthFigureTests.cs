/*
 * Checks a hero's health bar with real fonts, at many fills and when full. Both tests stand a
 * teammate beside the player, get its bar from HpUI and set the health component directly. The
 * first has BarEdges search each painted frame for ends of the fill or trail, while the second
 * compares the rectangles and colours of the laid-out shapes.
 */
using Varnhold.Physics;
using Varnhold.Tests.Support;

namespace Varnhold.UI.Tests;

public sealed class HealthFigureTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void At_every_fill_no_end_of_the_fill_or_its_trail_shows_beside_the_health_figure(int width, int height)
    {
        using var match = new HudMatch().WithRealFonts();
        match.Resize(width, height);
        var teammate = match[1];
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        var health = teammate.Get<HealthPointComponent>();
        // Starts at 5%, the value that the first round sets again: (2 + 3) / 100.
        match.Do(() => health.SetHp(0.05f)).Wait(2);

        for (var percent = 2; percent <= 100; percent += 2)
        {
            // A blow has just taken a little, so that the trail still shows how much.
            match.Do(() => health.SetHp(Math.Min(1, (percent + 3) / 100f))).Wait(0.5f);
            // At 50%, health rests at 0.53 for half a second, then drops to 0.50 and is inspected
            // two frames later. At 100% the cap makes both values 1, so nothing drops.
            match.Do(() => health.SetHp(percent / 100f)).Step(2);

            var (faults, figure, drawn) = match.Read(() =>
            {
                var frame = DrawnFrame.Of(Canvases.Instance);
                return (BarEdges.Faults(frame, [bar.HpSprite, bar.Trail]).ToList(), bar.HpText.Text, frame.Items);
            });
            // Without the figure in the frame, finding no faults would prove nothing.
            Assert.Contains(drawn, item => item.Text == figure);
            Assert.True(faults.Count == 0, $"At {percent}%, {string.Join("; ", faults)}");
        }
    }

    [Fact]
    public void At_full_health_the_fill_runs_to_the_end_of_a_track_that_is_seen_as_one()
    {
        using var match = new HudMatch().WithRealFonts();
        match.Resize(1280, 720);
        var teammate = match[1];
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        match.Do(() => teammate.Get<HealthPointComponent>().SetHp(1)).Wait(1);

        // The figure stands beyond the track, so the track's own end must show, or a full bar reads as half full.
        var (fill, figure, behind, grooves) = match.Read(() =>
            (
                bar.HpSprite.Rect.ScreenBounds,
                bar.HpText.Rect.ScreenBounds,
                Behind(bar.HpText.SceneObject)!.Color,
                bar.HpSprite.SceneObject.Parent!.Children.Select(child => child.Get<Shape>())
                    .OfType<Shape>()
                    .Where(shape => shape != bar.HpSprite && shape != bar.Trail)
                    .Select(shape => (shape.Rect.ScreenBounds, shape.Color))
                    .ToList()
            )
        );
        // One sibling shape must differ in colour from what lies behind, end within 4 of the full
        // fill and stop short of the figure.
        Assert.Contains(
            grooves,
            groove =>
                groove.Color != behind
                && Math.Abs(groove.ScreenBounds.Max.X - fill.Max.X) <= 4
                && groove.ScreenBounds.Max.X < figure.X
        );
    }

    // The nearest shape under a node: what it is seen against.
    private static Shape? Behind(SceneObject node)
    {
        // Begins at the parent, so a shape on the node itself is never taken for its background.
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at.Get<Shape>() is { } shape)
                return shape;
        }
        return null;
    }
}
