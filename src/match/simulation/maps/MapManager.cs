using System.Numerics;

namespace Varnhold.Maps;

/// <summary>Holds the map that this client is playing on.</summary>
public sealed class MapManager
{
    private MapData? _mapData;

    public static MapManager Instance => ClientScope.Current.Get<MapManager>();

    public static MapData MapData =>
        Instance._mapData ?? throw new InvalidOperationException("No map has been loaded.");

    /// <summary>Makes the map of a row of the stage table the current one.</summary>
    /// <exception cref="InvalidDataException">The map is missing or cannot be read.</exception>
    public static void LoadMap(int mapId)
    {
        Instance._mapData = null;
        var stage =
            DesignManager.Instance.GetData<DesignStageTable, DesignStageData>(mapId)
            ?? throw new InvalidDataException($"The stage table has no row {mapId}.");
        var path = AssetPathDefine.MAP + stage.MapData;
        var file =
            AssetLoader.Load<TextAsset>(path, ".txt") ?? throw new InvalidDataException($"The map {path} is missing.");
        Instance._mapData =
            MapFileHandler.JsonToMapData(file.Text)
            ?? throw new InvalidDataException($"The map {path} cannot be read.");
    }

    /// <summary>The centre of a cell, or of the whole tile that is anchored at it.</summary>
    public static FixedVector3 ToPhysicsPosition(IntVector2 cell, bool isTile) =>
        MapData.ToPhysicsPosition(cell, SideAt(cell, isTile));

    public static Vector3 ToScenePosition(IntVector2 cell, bool isTile) =>
        MapData.ToScenePosition(cell, SideAt(cell, isTile));

    public static IntVector2 ToMapPosition(FixedVector3 position) => MapData.ToMapPosition(position);

    private static int SideAt(IntVector2 cell, bool isTile) =>
        isTile ? TileDefine.GetSize(MapData.GetTileTypeFromList(cell)) : 1;
}
