/*
 * Lays the lines once, when attached, centred on the origin with the map's width along x and its
 * height along z. Each set comes from a function that turns a side length into offsets from the
 * middle, which Draw applies to both axes. Only the cell lines are kept in a field, because the
 * late frame switches them with the camera's zoom while the others stay on.
 */
namespace Varnhold.MapEditor;

/// <summary>The lines under the plan: one between any two cells, a ruler every ten, and the two centre lines.</summary>
internal sealed class MapGrid(IntVector2 size, Camera camera) : Behaviour
{
    private const int RulerStep = 10;

    // Lines that lie closer together than this only muddy the floor and hide the tiles.
    private const float SmallestCellPixels = 5;

    private static readonly Template<LineRenderer> CenterLineTemplate = Line("CenterLine", Theme.Ember, 0.12f);
    private static readonly Template<LineRenderer> LineTemplate = Line("Line", Theme.Ink.WithAlpha(0.14f), 0.02f);
    private static readonly Template<LineRenderer> RulerLineTemplate = Line(
        "RulerLine",
        Theme.Ink.WithAlpha(0.3f),
        0.08f
    );

    private List<LineRenderer> _cellLines = [];

    public static SceneObject Build(IntVector2 size, Camera camera) =>
        new SceneObject("Grid").With(new MapGrid(size, camera));

    protected override void OnAttached()
    {
        RrawCenterLines();
        RrawGridLines();
        RrawRulerLines();
        SceneObject.SetLayer(LayerType.UI);
    }

    protected override void OnLateFrame()
    {
        // The orthographic size is half the visible height in cells: 600 pixels at size 50 give 6
        // pixels a cell and keep the lines, while size 100 gives 3 and hides them.
        var cellPixels = camera.PixelRect.Height / (2 * camera.OrthographicSize);
        foreach (var line in _cellLines)
            line.Enabled = cellPixels >= SmallestCellPixels;
    }

    private void RrawCenterLines() => Draw(CenterLineTemplate, _ => [0]);

    /// <summary>
    /// Side 4 gives -2 to 2 and side 5 gives -2.5 to 2.5, one line more than there are cells, so
    /// both outer edges are drawn.
    /// </summary>
    private void RrawGridLines() =>
        _cellLines = Draw(LineTemplate, side => Enumerable.Range(0, side + 1).Select(i => i - side / 2f));

    /// <summary>
    /// Counted outward from the centre: side 45 gives 45 / 20 = 2 steps, so lines at 10 and 20
    /// either way; a side under 20 gets none.
    /// </summary>
    private void RrawRulerLines() =>
        Draw(
            RulerLineTemplate,
            side =>
                Enumerable
                    .Range(1, side / (2 * RulerStep))
                    .SelectMany(i => new float[] { -i * RulerStep, i * RulerStep })
        );

    private List<LineRenderer> Draw(Template<LineRenderer> template, Func<int, IEnumerable<float>> placesAlong)
    {
        var (w, h) = (size.X / 2f, size.Y / 2f);
        return
        [
            .. placesAlong(size.X).Select(x => Between(new(x, 0, -h), new(x, 0, h))),
            .. placesAlong(size.Y).Select(z => Between(new(-w, 0, z), new(w, 0, z))),
        ];

        LineRenderer Between(Vector3 from, Vector3 to)
        {
            var line = template.Copy(SceneObject);
            line.Points = [from, to];
            return line;
        }
    }

    private static Template<LineRenderer> Line(string name, Color color, float width) =>
        new(() => new SceneObject(name).Add(new LineRenderer { Color = color, Width = width }));
}
