/*
 * Fills the physics space with the static boxes of the arena, then moves the camera every frame
 * until TearDown. Initialize needs the StageDataComponent for the field's measures and the
 * PhysicsComponent that takes the boxes, so both must exist before it runs. Borders and floor come
 * from the stage's measures, walls and dunes from the map's tiles, and they all go through AddBox.
 */
namespace Varnhold.EcsSystem;

/// <summary>Builds what never moves (borders, walls, dunes and floor) and keeps the camera on the player.</summary>
internal sealed class Environment : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly EcsContext _stage = Contexts.Stage;
    private readonly CameraHandler _cameraHandler = new();

    public void Initialize()
    {
        var map = MapManager.MapData;
        // The scene's dune objects, grouped by dune id; AddDunes uses them to link each dune tile
        // to what is drawn for it.
        var duneObjects = Arena.Show();
        _cameraHandler.CreateCamera();

        AddBorders();
        AddWalls(map);
        AddDunes(map, duneObjects);
        AddFloor();
        map.CreateClearanceMap();
    }

    public void Execute() => _cameraHandler.UpdatePosition();

    public void TearDown() => _cameraHandler.TearDown();

    private void AddBorders()
    {
        const int Height = PhysicsDefine.Wall.HEIGHT;
        const int Thickness = PhysicsDefine.Wall.THICKNESS;
        // Pushes each border's centre outwards by half its thickness, so that the wall does not
        // take up room on the field. With a thickness of 4, MinX -100 and MaxX 100, the centres
        // lie at -102 and 102.
        const int Offset = Thickness / 2;
        var stage = _stage.GetUnique<StageDataComponent>();
        foreach (var x in (int[])[stage.MinX - Offset, stage.MaxX + Offset])
            AddBox(new(PhysicsTagDefine.Wall), new(x, 0, 0), new(Thickness, Height, stage.Z));
        // These boxes, like the pair above, are centred on 0 along their length, which relies on a
        // stage laid out evenly around the origin.
        foreach (var z in (int[])[stage.MinZ - Offset, stage.MaxZ + Offset])
            AddBox(new(PhysicsTagDefine.Wall), new(0, 0, z), new(stage.X, Height, Thickness));
    }

    private void AddWalls(MapData map)
    {
        // Made into a list so that the tiles can be counted for the log and then walked without
        // running the query again.
        var walls = map.GetTiles(TileDefine.IsWall).ToList();
        Log.Info($"Wall object count: {walls.Count}");
        foreach (var wall in walls)
            AddBox(
                new(PhysicsTagDefine.Wall),
                map.ToPhysicsPosition(wall),
                new(wall.Size, PhysicsDefine.Wall.HEIGHT, wall.Size)
            );
    }

    private void AddDunes(MapData map, Dictionary<int, List<DuneObject>> duneObjects)
    {
        // OfType drops a tile that passes IsDune but is not a DuneTileData, so it gets neither an
        // entity nor a box.
        var tiles = map.GetTiles(TileDefine.IsDune).OfType<DuneTileData>().ToList();
        Log.Info($"Dune object count: {tiles.Count}");
        foreach (var tile in tiles)
        {
            var dune = _stage.CreateEntity();
            // Each tile has an entity of its own, but tiles with the same DuneId are given the
            // same list of objects. An id without objects in the scene gets an empty list, not
            // null.
            dune.Add<DuneComponent>()
                .Init(tile.DuneId, Healing.Checked(tile.HotId), duneObjects.GetValueOrDefault(tile.DuneId, []));
            AddBox(
                new(PhysicsTagDefine.Dune, dune),
                map.ToPhysicsPosition(tile),
                new(tile.Size, PhysicsDefine.Dune.HEIGHT, tile.Size)
            );
        }
    }

    private void AddFloor()
    {
        const int Thickness = PhysicsDefine.Floor.THICKNESS;
        var stage = _stage.GetUnique<StageDataComponent>();
        AddBox(new(PhysicsTagDefine.Floor), new(0, -Thickness, 0), new(stage.X, Thickness, stage.Z));
    }

    /// <summary>
    /// Relies on PhysicsConfiguration.Initialize having added the PhysicsComponent.
    /// </summary>
    private void AddBox(PhysicsTag tag, FixedVector3 centre, FixedVector3 size) =>
        _stage.GetUnique<PhysicsComponent>().AddBox(tag, BodyKind.Static, centre, size);
}
