/*
 * Checks where the editor's palette, settings, tile preview and notices lie on the screen. The
 * tests click and point through a Designer, then compare the bounds of widgets or the transform of
 * the preview square. Two of them repeat this at several window sizes, since the layout depends on
 * width and height. Pointer positions count downward from the top of the window while screen
 * bounds count upward, so the two must be converted before they are compared.
 */
using static Varnhold.MapEditor.TileScrollView;

namespace Varnhold.MapEditor.Tests;

public sealed class PanelTests
{
    /// <summary>
    /// The blocks that may appear inside Settings; a tile with settings shows one of them, and
    /// IronBox shows none.
    /// </summary>
    private static readonly string[] Blocks = ["WoodenBoxSetting", "DuneSetting", "GolemSetting"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_palette_keeps_its_place_while_a_tile_shows_its_settings(int width, int height)
    {
        using var designer = new Designer();
        designer.Resize(width, height);
        var palette = designer.Screen.Get<TileScrollView>();
        // Bounds taken before the first click are the reference that each later choice is compared
        // with.
        var whole = Bounds(palette.SceneObject);
        // Where each card is before anything shows settings, which is where a designer goes on clicking.
        var cards = palette.ItemList.Select(card => designer.PointOf(card.SceneObject)).ToList();
        Assert.All(palette.ItemList, card => Assert.True(Within(whole, Bounds(card.SceneObject)), $"{card} is cut"));

        ItemType[] choices = [ItemType.WoodenBox, ItemType.Dune10x10, ItemType.Golem, ItemType.IronBox];
        foreach (var choice in choices)
        {
            // The list has no card for the enum's zero value, so a choice's card sits one place
            // earlier. The old position is clicked on purpose: had the palette moved, another card
            // would be hit.
            designer.ClickAt(cards[(int)choice - 1]);

            Assert.Equal(choice, palette.CurrentItemType);
            Assert.Equal(whole, Bounds(palette.SceneObject));
            var settings = Bounds(designer.Screen.Named("Settings").Single());
            var shown = Blocks.SelectMany(designer.Screen.Named).Select(Bounds).ToList();
            Assert.Equal(choice == ItemType.IronBox ? 0 : 1, shown.Count);
            Assert.All(shown, block => Assert.True(Within(settings, block), $"{choice}'s settings leave their place"));
            Assert.True(settings.Intersect(whole).IsEmpty, "The settings cover the palette.");
        }

        Rect Bounds(SceneObject widget) => designer.Read(() => widget.Rect.ScreenBounds);
    }

    [Fact]
    public void The_preview_of_a_tile_stays_on_the_map()
    {
        using var designer = new Designer();
        designer.Click("WoodenBox");
        // The square is fetched once and followed through both pointer positions.
        var square = designer.Screen.Named("Cursor").Single();

        // Over the bottom row a supply point reaches out of the map, and is red; over the status line there is none.
        foreach (var (pointer, isShown) in new[] { (designer.Over(5, 10), true), (designer.Over(5, 12), false) })
        {
            designer.MovePointer(pointer);

            var drawn = square.Require<MeshRenderer>();
            Assert.Equal(isShown, drawn.Enabled);
            // A hidden square has no position worth checking.
            if (!isShown)
                continue;
            Assert.Equal(UI.Theme.Red, designer.Screen.Get<MapView>().Cursor?.Color);
            var (middle, scale) = (square.Transform.Position, square.Transform.LocalScale);
            Assert.True(scale.Z < TileDefine.GetSize(TileType.WoodenBox), "The square was not cut at the edge.");
            // The map here is 10 by 10 around the origin, so it ends 5 from the middle. The
            // distance of the center plus half the scale is the square's farthest edge on that
            // axis, whichever side it lies on.
            Assert.InRange(Math.Abs(middle.X) + scale.X / 2, 0, 5);
            Assert.InRange(Math.Abs(middle.Z) + scale.Z / 2, 0, 5);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_notice_that_a_tile_does_not_fit_covers_no_cell_of_the_map(int width, int height)
    {
        using var designer = new Designer();
        designer.Resize(width, height);
        designer.Click("WoodenBox").ClickAt(designer.Over(5, 10)).Wait(1);

        var toast = designer.Screen.Named("Toast").Single();
        Assert.True(designer.Read(() => toast.IsActiveInScene), "No notice was shown.");
        var size = designer.Map.Size;
        var corners = new[] { (1, 1), (size.X, 1), (1, size.Y), (size.X, size.Y) }
            .Select(cell => designer.Over(cell.Item1, cell.Item2))
            .ToList();
        // Window pixels run downward; the toast's bounds, like all screen bounds, upward.
        var (left, right) = (corners.Min(point => point.X), corners.Max(point => point.X));
        var (top, bottom) = (corners.Min(point => point.Y), corners.Max(point => point.Y));
        // The corner points are cell centers, so they span one cell less than the map has. With 10
        // columns and centers from 100 to 460, a cell is 360 / 9 = 40 wide and half is 20. The
        // same half serves vertically, which needs cells that are square on screen and a map more
        // than one column wide.
        var half = (right - left) / (size.X - 1) / 2;
        var bounds = designer.Read(() => toast.Rect.ScreenBounds);
        var toastTop = height - bounds.Max.Y;
        var toastBottom = height - bounds.Y;
        // Being wholly beyond one side of the map is enough; the half cell widens the centers to
        // the outer edges.
        var clearOfMap =
            toastBottom <= top - half
            || toastTop >= bottom + half
            || bounds.Max.X <= left - half
            || bounds.X >= right + half;
        Assert.True(
            clearOfMap,
            $"The notice at {bounds} covers the map, whose cells span {left}..{right} × {top}..{bottom}."
        );
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f
        && inner.Y >= outer.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;
}
