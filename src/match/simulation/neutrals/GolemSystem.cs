/*
 * Creates an entity, a physics body and a GolemMind for each golem tile of the loaded map, then
 * calls each mind's Act in turn. Initialize needs MapManager to hold a map already, or it throws.
 * Execute does nothing while AI is switched off or play has not begun.
 */
namespace Varnhold.EcsSystem;

/// <summary>Places the golems and lets them act once the opening is over. Nothing can hurt them.</summary>
internal sealed class GolemSystem : IInitializeSystem, IExecuteSystem
{
    private const string GolemPath = "Stage/Golem_Green";

    private readonly EcsContext _stage = Contexts.Stage;
    private readonly HeroAIConfig _config = ConfigManager.HeroAIConfig;
    private readonly List<GolemMind> _golems = [];

    public void Initialize()
    {
        var map = MapManager.MapData;
        foreach (var tile in map.GetTiles(TileType.Golem).OfType<GolemTileData>())
        {
            var design = DesignManager.Instance.Row<DesignGolemData>(1);
            // Create runs before the constructor, and has to: GolemMind fetches the golem, path,
            // direction and skill components in its field initialisers.
            _golems.Add(new GolemMind(Create(map, tile, design), design));
        }
    }

    public void Execute()
    {
        if (!_config.EnableAI || !_stage.GetUnique<StageDataComponent>().HasPlayBegun)
            return;
        foreach (var golem in _golems)
            golem.Act();
    }

    private EcsEntity Create(MapData map, GolemTileData tile, DesignGolemData design)
    {
        var golem = _stage.CreateEntity();
        var start = map.ToPhysicsPosition(tile);
        var size = new FixedVector3(tile.Size, PhysicsDefine.DEFAULT_HEIGHT, tile.Size);
        var body = _stage
            .GetUnique<PhysicsComponent>()
            .AddBox(new(PhysicsTagDefine.Golem, golem), BodyKind.Moving, start, size);
        golem.Add(new PhysicsEntityComponent(body));
        golem.PlaceAt(start);
        golem.TurnTo(body.Orientation);

        // The start leads the list, so a tile with an empty route still gives one point, and the
        // golem stays on it instead of dividing by a zero count.
        golem.Add<GolemComponent>().Path = [start, .. tile.Path.Select(cell => map.ToPhysicsPosition(cell))];
        golem.Add<PathFindingComponent>().Size = tile.Size;
        golem.Add<DirectionComponent>().Speed = design.Speed;
        golem.Add<AttackPointComponent>().Init(design.Atk);
        golem.Add<SkillCasterComponent>().InitSkillIds(design.Skills);
        golem.Add<SkillTargetInfoComponent>().InitTeamAndTarget(TeamType.Neutral, TargetType.Golem);
        golem.Add<TeamComponent>().Init(TeamType.Neutral, (int)NutrualTeamIndex.Golem);
        golem.Add<VisibleComponent>().Visible = true;
        golem.Add(AnimatorComponent.ForGolem());
        // Embody may give nothing, and the golem then acts without a scene object.
        Presentation.Embody(golem, GolemPath)?.SetLayer(LayerType.Player);
        Presentation.RegisterPool(GolemMind.WakeEffectPath);
        return golem;
    }
}
