using Varnhold.Arenas;

namespace Varnhold.MapEditor;

/// <summary>Shows the open map, as a plan or with the game's own scenery, and finds the cell under the mouse.</summary>
internal sealed class MapView : Behaviour
{
    private SceneObject? _picture;
    private Footprint? _cursor;
    private Footprint? _selection;
    private bool _isStale = true;

    public required MapDocument Document { get; init; }
    public required MapCameras Cameras { get; init; }

    /// <summary>The cells that a click would work on, and the colour that says whether it can.</summary>
    public (IntVector2 Anchor, int Side, Color Color)? Cursor { get; set; }

    public void ToggleScenery()
    {
        Cameras.ShowsScenery = !Cameras.ShowsScenery;
        _isStale = true;
    }

    /// <summary>The anchor of the square of cells with that side whose middle is nearest to a screen point.</summary>
    public IntVector2 AnchorAt(Vector2 screenPoint, int side)
    {
        var ground = Cameras.Current.ScreenToGround(screenPoint) ?? default;
        return new IntVector2(Along(ground.X, Document.Map.Size.X), Along(-ground.Z, Document.Map.Size.Y));

        int Along(float offset, int cells) => (int)MathF.Floor(offset + (cells - side) / 2f + 1.5f);
    }

    protected override void OnCreated()
    {
        (_cursor, _selection) = (new Footprint("Cursor", SceneObject), new Footprint("Selection", SceneObject));
        Document.Changed += () => _isStale = true;
    }

    protected override void OnLateFrame()
    {
        if (_isStale)
            Redraw();
        Mark(_cursor, Cursor);
        Mark(_selection, Document.Selected is { } tile ? (tile.Position, tile.Size, Theme.Gold) : null);
    }

    private void Redraw()
    {
        _isStale = false;
        _picture?.Destroy();
        _picture = SceneObject.AddChild(Cameras.ShowsScenery ? BuildScenery() : PlanBuilder.Build(Document.Map));
    }

    private SceneObject BuildScenery()
    {
        var mood = ArenaMood.Of(Document.Name);
        Cameras.Scenery.Lighting = mood.Lighting;
        return ArenaBuilder.Build(Document.Map, mood);
    }

    // The part of a square beyond the map is left out: there it would lie under the signs and the status line.
    private void Mark(Footprint? footprint, (IntVector2 Anchor, int Side, Color Color)? cells)
    {
        var size = Document.Map.Size;
        if (cells is not var (anchor, side, color))
        {
            footprint?.Hide();
            return;
        }
        var from = new IntVector2(Math.Max(anchor.X, 1), Math.Max(anchor.Y, 1));
        var to = new IntVector2(Math.Min(anchor.X + side - 1, size.X), Math.Min(anchor.Y + side - 1, size.Y));
        if (from.X > to.X || from.Y > to.Y)
        {
            footprint?.Hide();
            return;
        }
        var middle = (Document.Map.ToScenePosition(from) + Document.Map.ToScenePosition(to)) / 2;
        var across = new Vector2(to.X - from.X + 1, to.Y - from.Y + 1);
        footprint?.Show(middle, across, color, !Cameras.ShowsScenery);
    }
}
