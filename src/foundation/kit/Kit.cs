namespace Varnhold.UI;

/// <summary>
/// The pieces that screens are built from. Each call makes one object, to be sized and placed with
/// <see cref="Placement"/>. The containers are here; the files in <c>pieces</c> add the rest.
/// </summary>
public static class Kit
{
    /// <param name="order">A <see cref="CanvasOrder"/>.</param>
    public static SceneObject Canvas(string name, int order, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(new CanvasFit()).With(new Canvas { SortOrder = order }).With(children);

    /// <summary>An invisible rectangle that covers its parent.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> children) =>
        Box(name, children).Fill().Floating();

    /// <summary>An invisible rectangle, without a size until it is given one.</summary>
    public static SceneObject Box(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(new AnchoredRect()).With(children);

    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) =>
        Box("Row", children).AsRow(gap);

    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) =>
        Box("Column", children).AsColumn(gap);

    /// <param name="columns">0 takes as many as its width holds.</param>
    public static SceneObject Grid(
        int columns,
        float cellWidth,
        float cellHeight,
        float gap,
        params IEnumerable<SceneObject> children
    ) => Box("Grid", children).AsGrid(new(cellWidth, cellHeight), gap, columns);

    /// <summary>Takes the room that is left in a row or a column, pushing its neighbours apart.</summary>
    public static SceneObject Spacer() => Box("Spacer").Fill();
}
