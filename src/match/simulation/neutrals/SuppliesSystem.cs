/*
 * Creates an entity with a physics body for each supply tile of the loaded map, and counts down
 * their timers once per Execute. SetAlive is the switch between present and taken, and keeps the
 * component, collision, scene object and listeners in step.
 */
namespace Varnhold.EcsSystem;

/// <summary>Places the supply points, and brings each taken one back when its time is up.</summary>
internal sealed class SuppliesSystem : IInitializeSystem, IExecuteSystem
{
    private const string Path = "Effect/Others/restore_01";

    private readonly EcsContext _stage = Contexts.Stage;
    private readonly EcsGroup _points = Contexts.Stage.Group<SuppliesComponent>();

    public void Initialize()
    {
        var map = MapManager.MapData;
        // The index counts the supply tiles in list order, and is what listeners of
        // OnSupplyActiveChange get to tell points apart.
        foreach (var (index, tile) in map.GetTiles(TileType.WoodenBox).OfType<WoodenBoxTileData>().Index())
            CreateSupplies(tile, index, map.ToPhysicsPosition(tile));
    }

    public void Execute()
    {
        foreach (var point in _points)
        {
            var supply = point.Get<SuppliesComponent>();
            if (supply.Timer > 0)
                supply.Timer--;
            // The timer is tested after it is lowered, so a taken point with 1 left returns in
            // this same call.
            if (!supply.Alive && supply.Timer == 0)
                SetAlive(point, true);
        }
    }

    /// <summary>Shows a point and lets it be touched, or takes it away.</summary>
    public static void SetAlive(EcsEntity point, bool alive)
    {
        // This leaves Timer alone. Whoever takes a point away must set it too, or with Timer at 0
        // the next Execute brings the point back.
        var supply = point.Get<SuppliesComponent>();
        supply.Alive = alive;
        point.Body.Rule = alive ? CollisionRule.Defer : CollisionRule.NoBroadPhase;
        point.Find<SceneObjectComponent>()?.SceneObject?.SetActive(alive);
        GameEvents.OnSupplyActiveChange.Dispatch(supply.Index, alive);
    }

    private void CreateSupplies(WoodenBoxTileData tile, int index, FixedVector3 position)
    {
        var point = _stage.CreateEntity();
        var size = new FixedVector3(tile.Size, PhysicsDefine.DEFAULT_HEIGHT, tile.Size);
        var body = _stage
            .GetUnique<PhysicsComponent>()
            .AddBox(new(PhysicsTagDefine.Supplies, point), BodyKind.Kinematic, position, size);
        point.Add(new PhysicsEntityComponent(body));
        point.PlaceAt(position);
        point.Add<SuppliesComponent>().Init(tile.ReviveTime, Healing.Checked(tile.HotId), index);
        Presentation.Embody(point, Path);
    }
}
