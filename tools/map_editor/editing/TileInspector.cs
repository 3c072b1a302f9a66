namespace Varnhold.MapEditor;

/// <summary>Keeps the panel's counters and values in step with the map, in both directions.</summary>
internal sealed class TileInspector
{
    private readonly MapDocument _document;
    private readonly MapEditorUI _ui;
    private bool _isCopying;

    public TileInspector(MapDocument document, MapEditorUI ui)
    {
        (_document, _ui) = (document, ui);
        document.Changed += Show;
    }

    /// <summary>The kind about to be placed, whose values are shown while no tile is selected.</summary>
    public TileType KindInHand { get; set; }

    /// <summary>A tile with the values that the panel holds.</summary>
    public TileData NewTile(TileType type) =>
        type switch
        {
            TileType.WoodenBox => new WoodenBoxTileData(type, _ui.ReviveTime, _ui.HotId),
            TileType.Golem => new GolemTileData(type),
            _ when TileDefine.IsDune(type) => new DuneTileData(type, Dunes.NextId(_document.Map), _ui.DuneHotId),
            _ => new TileData(type),
        };

    public void ApplySupplyValues()
    {
        if (_document.Selected is WoodenBoxTileData supply)
            Copy(() => _document.SetValues(supply, _ui.ReviveTime, _ui.HotId));
    }

    public void ApplyDuneValues()
    {
        if (_document.Selected is DuneTileData dune)
            Copy(() => _document.SetValues(dune, _ui.DuneHotId));
    }

    public void ClearRoute()
    {
        if (_document.Selected is GolemTileData golem)
            _document.ClearRoute(golem);
    }

    private void Show()
    {
        var tiles = _document.Map.Map;
        _ui.FileText.Text = _document.HasUnsavedWork ? $"{_document.Name} (unsaved)" : _document.Name;
        _ui.SetWallCount(tiles.Count(tile => TileDefine.IsWall(tile.Type)));
        _ui.SetDuneCount(tiles.Count(tile => TileDefine.IsDune(tile.Type)));
        _ui.SetFault(HealRows.FindFault(_document.Map));
        Copy(() => ShowValues(_document.Selected ?? NewTile(KindInHand)));
    }

    private void ShowValues(TileData tile)
    {
        _ui.SetWoodenBoxUI(tile is WoodenBoxTileData);
        _ui.SetDuneUI(tile is DuneTileData);
        _ui.SetGolemUI(tile is GolemTileData);
        switch (tile)
        {
            case WoodenBoxTileData supply:
                _ui.SetWoodenBoxInputField(supply.ReviveTime, supply.HotId);
                break;
            case DuneTileData dune:
                _ui.SetDuneUI(dune.DuneId, dune.HotId);
                break;
            case GolemTileData golem:
                _ui.SetGolemPath(golem.Path);
                break;
        }
    }

    // Writing a field reports a change, and a change rewrites the fields; only the first of the two may act.
    private void Copy(Action copy)
    {
        if (_isCopying)
            return;
        _isCopying = true;
        copy();
        _isCopying = false;
    }
}
