/*
 * Visits every mover once a frame: its wait counts down first, then a pending request is answered
 * by the one A* searcher, which fills the mover's own path for PathFollowing to walk. The searcher
 * is built from the loaded map, so the map must be there before Initialize.
 */
namespace Varnhold.EcsSystem;

/// <summary>Answers the path requests that computer heroes and golems made earlier in the frame.</summary>
internal sealed class PathFindingSystem : IInitializeSystem, IExecuteSystem
{
    private readonly EcsGroup _movers = Contexts.Stage.Group<PathFindingComponent>();
    private FixAStarV2 _fixAStar = null!;

    public void Initialize() => _fixAStar = new FixAStarV2(MapManager.MapData);

    public void Execute()
    {
        foreach (var mover in _movers)
            ComputeAStar(mover);
    }

    private void ComputeAStar(EcsEntity mover)
    {
        var route = mover.Get<PathFindingComponent>();
        if (route.RefreshTimer > 0)
            route.RefreshTimer--;
        if (!route.NeedRefresh || route.RefreshTimer > 0)
            return;

        route.NeedRefresh = false;
        _fixAStar.GetPath(route.Start, route.Goal, route.Size, route.Path);
        route.CurrentPathIndex = 0;
        if (route.HasPath)
            return;
        // Only a failed search starts the wait, and a request raised meanwhile stays pending until
        // it runs out.
        route.RefreshTimer = PathFindingComponent.RefreshCd;
        Log.Warning($"{mover} [A*] Can't find a path. start {route.Start} goal {route.Goal}");
    }
}
