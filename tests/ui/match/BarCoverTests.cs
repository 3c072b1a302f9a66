/*
 * Checks that a hero's bar reacts within a single frame when a panel grows over it or its hero
 * jumps to the edge of the screen. Each test lets the match settle for a second, makes one sudden
 * change, runs exactly one Step and then compares screen rectangles. A longer wait would also pass
 * a bar that only glides into place.
 */
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class BarCoverTests
{
    [Fact]
    public void A_bar_that_a_growing_panel_comes_down_over_is_at_once_below_it()
    {
        using var match = new HudMatch();
        match.Resize(1280, 720);
        var teammate = match[1];
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        var layer = match.Screen.Get<HpUI>();
        var bar = layer.CreateHpBar(teammate);
        var cover = Kit.Box("Cover").Size(600, 400);
        match.Do(() =>
        {
            layer.SceneObject.AddChild(cover);
            layer.Covers = [cover.Rect];
            // This is far above the 720 pixels of the window, so that the bar first settles
            // uncovered.
            cover.Rect.MoveToScreenPoint(new Vector2(640, 2000));
        });
        match.Wait(1);

        // The panel grows down over the bar's name and the top of the bar.
        var (name, panel) = match.Read(() => (bar.NameText.Rect.ScreenBounds, cover.Rect.ScreenBounds));
        // The panel's centre goes half its height above the wanted lower edge, which lies 40
        // pixels below the top of the name.
        match.Do(() => cover.Rect.MoveToScreenPoint(new Vector2(name.Center.X, name.Max.Y - 40 + panel.Height / 2)));
        match.Step();

        var (drawn, over) = match.Read(() => (bar.NameText.Rect.ScreenBounds, cover.Rect.ScreenBounds));
        Assert.True(over.Y < name.Max.Y, $"{over} does not reach down to {name}");
        Assert.True(drawn.Intersect(over).IsEmpty, $"The name at {drawn} is under the panel at {over}");
    }

    [Theory]
    [InlineData(70)]
    [InlineData(1210)]
    public void A_bar_whose_hero_is_put_at_the_edge_of_the_screen_is_at_once_whole_on_it(float across)
    {
        using var match = new HudMatch();
        match.Resize(1280, 720);
        match.Player.PlaceAt(new FixedVector3(0, 0, 2));
        match.Wait(1);
        var teammate = match[1];
        // The position at the edge is found first; the bar then settles beside the player, so that
        // the return to the edge is the jump under test.
        match.PutBelowScreenPoint(teammate, new Vector2(across, 400));
        var edge = teammate.Position;
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        match.Wait(1);

        teammate.PlaceAt(edge);
        match.Step();

        var (frame, level) = match.Read(() =>
            (bar.HpSprite.SceneObject.Parent!.Parent!.Rect.ScreenBounds, bar.LvBackground.Rect.ScreenBounds)
        );
        // One pixel of rounding is allowed on either side.
        foreach (var drawn in (ReadOnlySpan<Rect>)[frame, level])
            Assert.True(drawn.X >= -1 && drawn.Max.X <= 1281, $"{drawn} is cut by the edge of the screen");
    }
}
