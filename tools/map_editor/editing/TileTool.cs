/*
 * Turns pointer events over the map into edits of the MapDocument. BeginStroke selects the tile
 * under the pointer or applies the item in hand; for the eraser, walls and dunes it also starts a
 * stroke, which ContinueStroke carries on and EndStroke closes. The item and the selection are
 * read afresh from the palette and the document, so the state kept here is the stroke's last
 * anchor and the hover flag.
 */
using static Varnhold.MapEditor.TileScrollView;

namespace Varnhold.MapEditor;

/// <summary>What the mouse does to the map with the palette's item in hand: select, place, paint, route or erase.</summary>
internal sealed class TileTool(
    MapDocument document,
    TileScrollView palette,
    TileInspector inspector,
    MapView view,
    MapEditorUI ui
)
{
    /// <summary>
    /// The anchor that the running stroke has reached, or null between strokes.
    /// </summary>
    private IntVector2? _strokeAt;
    private bool _isHovering;

    private TileType Kind => palette.CurrentTileType;

    private bool IsErasing => palette.CurrentItemType == ItemType.Eraser;

    /// <summary>With the golem in hand and one selected, clicks extend that one's route.</summary>
    private GolemTileData? Routed => Kind == TileType.Golem ? document.Selected as GolemTileData : null;

    /// <summary>
    /// A route stop takes one cell, whatever the golem's own size.
    /// </summary>
    private int Side => Routed is null ? Math.Max(1, TileDefine.GetSize(Kind)) : 1;

    /// <summary>
    /// KindInHand is set before Select, so that a refresh of the panel during the selection already
    /// shows the new kind's values. Selecting Routed keeps a selected golem while the golem is in
    /// hand and clears the selection otherwise.
    /// </summary>
    public void TakeUp()
    {
        inspector.KindInHand = Kind;
        document.Select(Routed);
        Preview();
    }

    /// <summary>Lets go of the selected tile, or if there is none, of the palette's item.</summary>
    public void PutDown()
    {
        if (document.Selected is null)
            palette.CancelSelect();
        document.Select(null);
        TakeUp();
    }

    public void SetHovering(bool isHovering)
    {
        _isHovering = isHovering;
        Preview();
    }

    public void MoveTo(Vector2 point)
    {
        ContinueStroke(point);
        Preview();
    }

    public void BeginStroke(Vector2 point)
    {
        var anchor = view.AnchorAt(point, Side);
        // Looks up the single cell under the pointer, which can differ from the anchor of a larger
        // tile.
        var under = document.TileAt(view.AnchorAt(point, side: 1));
        // Pressing on a tile of the same kind selects it for editing if that kind has values; a
        // wall on a wall goes on to Apply.
        if (palette.CurrentItemType == ItemType.None || (Kind == under?.Type && HasValues(Kind)))
            document.Select(under);
        else if (!Apply(anchor))
            GlobalScene
                .GetInstance()
                .ShowInstantMessage(Routed is null ? "That tile does not fit there." : "The golem has no room there.");
        // Set even when the first Apply was refused, so a drag may begin on occupied ground.
        if (IsErasing || TileDefine.IsWall(Kind) || TileDefine.IsDune(Kind))
            _strokeAt = anchor;
        Preview();
    }

    public void ContinueStroke(Vector2 point)
    {
        // While the pointer is away the anchor stays, so a stroke that returns goes on from where
        // it left.
        if (_strokeAt is not { } from || !_isHovering)
            return;
        var to = view.AnchorAt(point, Side);
        // Fast movement skips cells, and Way fills them in: from (0,0) to (3,1) it gives (1,0),
        // (2,1) and (3,1). Refusals on the way pass without a message.
        foreach (var anchor in TileGeometry.Way(from, to))
            Apply(anchor);
        _strokeAt = to;
    }

    public void EndStroke(Vector2 point)
    {
        ContinueStroke(point);
        _strokeAt = null;
    }

    private bool Apply(IntVector2 anchor)
    {
        if (!IsErasing)
            return Routed is { } golem
                ? document.AddStop(golem, anchor)
                : document.Place(anchor, inspector.NewTile(Kind));
        document.Erase(anchor);
        return true;
    }

    private void Preview()
    {
        var anchor = view.AnchorAt(Input.Instance.MousePosition, Side);
        var fits = Routed is null ? document.Map.CanPutTile(anchor, Kind) : document.Map.IsValidPathPosition(anchor);
        var color = fits ? Theme.Green : Theme.Red;
        view.Cursor = _isHovering ? (anchor, Side, Kind == TileType.None ? Theme.Text : color) : null;
        var place = _isHovering && document.Map.Contains(anchor) ? $"({anchor.X},{anchor.Y})  " : "";
        ui.HintText.Text = place + Hint();
    }

    private string Hint() =>
        palette.CurrentItemType switch
        {
            ItemType.None => "Pick from the palette, or click a tile. The wheel zooms and the right button pans.",
            ItemType.Eraser => "Click or drag to erase tiles and route stops.",
            _ when Routed is not null => "Click to add a stop to the route. Right-click when it is complete.",
            _ => "Click to place; drag to paint walls and dunes. Right-click to let go.",
        };

    private static bool HasValues(TileType kind) =>
        kind is TileType.WoodenBox or TileType.Golem || TileDefine.IsDune(kind);
}
