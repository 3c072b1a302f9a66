namespace Varnhold.MapEditor;

/// <summary>The lines under the plan: one between any two cells, a ruler every ten, and the two centre lines.</summary>
internal static class MapGrid
{
    private const string Name = "Grid";
    private const int RulerStep = 10;

    private static readonly Template<LineRenderer> CenterLine = Line("CenterLine", Theme.Ember, 0.12f);
    private static readonly Template<LineRenderer> CellLine = Line("Line", Theme.Ink.WithAlpha(0.14f), 0.02f);
    private static readonly Template<LineRenderer> RulerLine = Line("RulerLine", Theme.Ink.WithAlpha(0.4f), 0.08f);

    public static void Draw(IntVector2 size)
    {
        Scenes.Instance.Find(Name)?.Destroy();
        var grid = Scenes.Instance.Active.Add(new SceneObject(Name));
        var (w, h) = (size.X / 2f, size.Y / 2f);

        Lines(CenterLine, _ => [0]);
        Lines(CellLine, side => Enumerable.Range(0, side + 1).Select(i => i - side / 2f));
        Lines(RulerLine, Rulers);
        grid.SetLayer(LayerType.UI);

        void Lines(Template<LineRenderer> template, Func<int, IEnumerable<float>> placesAlong)
        {
            foreach (var x in placesAlong(size.X))
                template.Copy(grid).Points = [new(x, 0, -h), new(x, 0, h)];
            foreach (var z in placesAlong(size.Y))
                template.Copy(grid).Points = [new(-w, 0, z), new(w, 0, z)];
        }
    }

    private static IEnumerable<float> Rulers(int side) =>
        Enumerable.Range(1, side / (2 * RulerStep)).SelectMany(i => new float[] { -i * RulerStep, i * RulerStep });

    private static Template<LineRenderer> Line(string name, Color color, float width) =>
        new(() => new SceneObject(name).Add(new LineRenderer { Color = color, Width = width }));
}
