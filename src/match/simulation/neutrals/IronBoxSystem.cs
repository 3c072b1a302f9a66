/*
 * Builds the box's entity from the map's iron box tiles, then passes it to IronBoxLife, which
 * Execute updates, and to IronBoxView, which TearDown releases.
 */
namespace Varnhold.EcsSystem;

/// <summary>Puts the one iron box on a map that has a place for it, and runs its life.</summary>
internal sealed class IronBoxSystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private const int Height = 10;
    private const int RangePerCell = 25;

    private IronBoxLife? _life;
    private IronBoxView? _view;

    public static DesignIronBoxData Design => DesignManager.Instance.Row<DesignIronBoxData>(1);

    public void Initialize()
    {
        var map = MapManager.MapData;
        var places = map.GetTiles(TileType.IronBox).ConvertAll(tile => map.ToPhysicsPosition(tile));
        // With no place on the map, both fields stay null and Execute and TearDown do nothing.
        if (places.Count == 0)
            return;

        var box = Contexts.Stage.CreateEntity();
        // A Range of 50 adds 2 to the tile's 6, for a side of 8.
        var side = Design.Range / RangePerCell + TileDefine.GetSize(TileType.IronBox);
        // The first place is provisional: Appear draws one and moves the box there.
        var body = Contexts
            .Stage.GetUnique<PhysicsComponent>()
            .AddBox(new(PhysicsTagDefine.IronBox, box), BodyKind.Kinematic, places[0], new(side, Height, side));
        box.Add(new PhysicsEntityComponent(body));
        box.Add<PositionComponent>();
        box.Add<TeamComponent>().Init(TeamType.Neutral, (int)NutrualTeamIndex.IronBox);

        _view = new IronBoxView(box, Design);
        _life = new IronBoxLife(box, Design, places, _view);
        _life.Appear();
    }

    public void Execute() => _life?.Update();

    public void TearDown() => _view?.Release();
}
