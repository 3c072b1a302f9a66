using System.Numerics;

namespace Varnhold.Maps;

/// <summary>Holds the map that this client is playing on.</summary>
public sealed class MapManager
{
    /// <summary>The row of the stage table on whose map skills are demonstrated.</summary>
    public const int ShowcaseStageId = 0;

    private MapData? _mapData;
    private string _mapName = "";

    public static MapManager Instance => ClientScope.Current.Get<MapManager>();

    public static MapData MapData =>
        Instance._mapData ?? throw new InvalidOperationException("No map has been loaded.");

    /// <summary>The name of the current map's file.</summary>
    public static string MapName => Instance._mapName;

    /// <summary>Makes the map of a row of the stage table the current one.</summary>
    /// <exception cref="InvalidDataException">The map is missing or cannot be read.</exception>
    public static void LoadMap(int mapId)
    {
        Instance._mapData = null;
        (Instance._mapName, Instance._mapData) = ReadMap(mapId);
    }

    /// <summary>The map of a row of the stage table, which does not become the current one.</summary>
    /// <exception cref="InvalidDataException">The map is missing or cannot be read.</exception>
    public static (string Name, MapData Map) ReadMap(int mapId)
    {
        var stage =
            DesignManager.Instance.GetData<DesignStageTable, DesignStageData>(mapId)
            ?? throw new InvalidDataException($"The stage table has no row {mapId}.");
        var path = AssetPathDefine.MAP + stage.MapData;
        var file =
            AssetLoader.Load<TextAsset>(path, ".txt") ?? throw new InvalidDataException($"The map {path} is missing.");
        var map =
            MapFileHandler.JsonToMapData(file.Text)
            ?? throw new InvalidDataException($"The map {path} cannot be read.");
        return (stage.MapData, map);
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
