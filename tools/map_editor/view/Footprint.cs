namespace Varnhold.MapEditor;

/// <summary>A see-through patch that shows which cells an action concerns.</summary>
internal sealed class Footprint
{
    private readonly MeshRenderer _square;

    public Footprint(string name, SceneObject parent) =>
        _square = parent.AddChild(new SceneObject(name)).Add(new MeshRenderer(UnitSquare) { Enabled = false });

    /// <param name="cells">How many cells it covers along the map's x and along its y.</param>
    public void Show(Vector3 middle, Vector2 cells, Color color, bool onPlan)
    {
        _square.Enabled = true;
        _square.Material = new Material
        {
            Shading = Shading.Unlit,
            Blend = Blend.Alpha,
            Color = color.WithAlpha(0.65f),
        };
        _square.SceneObject.SetLayer(onPlan ? LayerType.UI : LayerType.Default);
        _square.Transform.Position = middle with { Y = onPlan ? 1 : 0.1f };
        _square.Transform.LocalScale = new Vector3(cells.X, 1, cells.Y);
    }

    public void Hide() => _square.Enabled = false;

    private static Mesh UnitSquare()
    {
        var mesh = new MeshBuilder();
        PlanBuilder.Patch(mesh, Vector3.Zero, Vector2.One, Color.White);
        return mesh.Build();
    }
}
