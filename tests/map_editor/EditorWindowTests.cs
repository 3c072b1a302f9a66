using Varnhold.UI;

namespace Varnhold.MapEditor.Tests;

public sealed class EditorWindowTests
{
    [Fact]
    public void The_editor_opens_its_window_draws_a_tile_where_the_mouse_clicks_and_ends_when_told_to()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        using var display = new VirtualDisplay();
        using var editor = new WindowedProgram("Varnhold.MapEditor", display);

        // A headless twin of the same size knows where everything is.
        using var twin = new Designer();
        twin.Resize(1280, 720);
        var (card, cell) = (twin.PointOf("Wall3x3"), twin.Over(3, 3));
        editor.UntilShown("the empty map", picture => picture.Shows(Theme.Sand, (int)cell.X, (int)cell.Y));

        display.Click((int)card.X, (int)card.Y);
        display.Click((int)cell.X, (int)cell.Y);
        display.MoveMouse((int)card.X, (int)card.Y);

        editor.UntilShown("the wall", picture => picture.Shows(Theme.Basalt, (int)cell.X, (int)cell.Y));
        // As the system asks when it shuts down: unsaved work does not hold it up, since nobody is there to answer.
        Assert.Equal(0, editor.Quit());
        Assert.Empty(editor.Errors);
    }
}
