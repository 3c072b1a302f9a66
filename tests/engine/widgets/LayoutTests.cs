/*
 * Lays out boxes in a test client's window and compares their places and sizes with figures worked
 * out by hand. Each test builds its objects with Box, shows them through a client of its own and
 * reads the rectangles back, or records what would be painted. Unless a test resizes it the window
 * is 1920 by 1080, and ScreenBounds counts y upwards from the bottom edge.
 */
using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(960, 720, 0.5f)]
    [InlineData(5040, 2160, 2)]
    public void A_corner_widget_keeps_its_corner_at_any_aspect(int width, int height, float scale)
    {
        using var client = new TestClient();
        var corner = Box(100, 50).At(Anchor.TopRight, 20, 10);
        client.Show(new SceneObject("Plain", new SceneObject("Layer", corner).Fill()));

        client.Resize(width, height);

        // The scale is the smaller of width / 1920 and height / 1080: 960 by 720 gives 0.5, not
        // 0.67. It applies to the offsets too, so the left edge is 20 + 100 scaled units from the
        // right.
        Assert.Equal(
            new Rect(width - 120 * scale, height - 60 * scale, 100 * scale, 50 * scale),
            corner.Rect.ScreenBounds
        );
    }

    [Fact]
    public void A_row_shares_what_is_left_and_skips_hidden_and_floating_children()
    {
        using var client = new TestClient();
        SceneObject[] members = [Box(100, 40), Box(0, 40).FillWidth(), Box(0, 0).Fill().Weight(3)];
        var row = Box(560, 100).With(Box(70, 70).Hidden(), Box(70, 70).At(Anchor.Top)).With(members);
        client.Show(row.AsRow(gap: 10, padding: 20).At(Anchor.BottomLeft));

        // Of the 560, padding takes 40, two gaps 20 and the fixed box 100; the remaining 400 are
        // shared 1 to 3 as 100 and 300. The box of height 40 is centred in the inner 60, hence y
        // 30.
        Assert.Equal(
            [new(20, 30, 100, 40), new(130, 30, 100, 40), new Rect(240, 20, 300, 60)],
            members.Select(member => member.Rect.ScreenBounds)
        );
    }

    [Fact]
    public void A_column_grows_with_the_text_that_wraps_in_it()
    {
        using var client = new TestClient();
        var label = new SceneObject("Label").With(new Label(new(FontRole.Body, 20)) { Text = "one" }, out var text);
        (label.Rect.FitWidth, label.Rect.FitHeight) = (true, true);
        var column = new SceneObject("Column", new SceneObject("Row", Box(40, 10), label).AsRow(), Box(10, 30))
            .Width(120)
            .AsColumn(gap: 5);
        client.Show(column);
        Assert.Equal(25 + 5 + 30, column.Rect.Size.Y);

        text.Text = "first second third";
        client.Step();

        // Beside the box at most 80 remain, and no two of these words fit in that together, so the
        // label takes three lines of 25.
        Assert.Equal(75 + 5 + 30, column.Rect.Size.Y);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        using var client = new TestClient();
        var grid = Box(330, 0).With(Enumerable.Range(0, 5).Select(_ => Box(0, 0))).AsGrid(new(100, 50), gap: 10);
        client.Show(grid.At(Anchor.BottomLeft));

        Assert.Equal(110, grid.Rect.Size.Y);
        // Three columns and two gaps take 320 of the 330, and the spare 10 is split between the
        // sides. The fifth box is second in the lower row: 5 + 100 + 10 = 115.
        Assert.Equal(new Rect(115, 0, 100, 50), grid.Children[4].Rect.ScreenBounds);
    }

    [Fact]
    public void Groups_fade_masks_clip_and_low_canvases_go_behind_the_world()
    {
        using var client = new TestClient();
        var masked = Box(100, 100).At(Anchor.TopLeft).With(new Mask()).With(new WidgetGroup { Alpha = 0.5f });
        masked.With(Box(300, 300).With(new Shape()), Box(10, 10).At(Anchor.Left, 500).With(new Shape()));
        client.Show(
            masked,
            Box(10, 10).With(new Shape()),
            new SceneObject("Sky").With(new Canvas { SortOrder = -1 }).With(new Shape())
        );

        // The shape 500 from the left lies wholly outside the mask and is not painted at all. The
        // painter counts y down from the top, so the mask in the top left corner clips at 0, 0.
        Assert.Equal(
            [(0.5f, new Rect(0, 0, 100, 100)), (1f, (Rect?)null)],
            RecordingPainter.Record().Shapes.Select(shape => (shape.Item.Top.A, shape.Clip))
        );
        Assert.Equal(new(1920, 1080), RecordingPainter.Record(CanvasPass.Backdrop).Shapes.Single().Item.Size);
    }

    private static SceneObject Box(float width, float height) => new SceneObject("Box").Size(width, height);
}
