namespace Varnhold.EcsSystem;

/// <summary>Steers computer heroes and golems along the paths they were given.</summary>
internal static class PathFollowing
{
    /// <summary>Heads for the next waypoint. At the last one it empties the path and leaves the direction alone.</summary>
    /// <returns>Whether the mover has just arrived; false without a path.</returns>
    public static bool FollowPath(this EcsEntity mover, Fixed64 radius)
    {
        var route = mover.Get<PathFindingComponent>();
        if (!route.HasPath)
            return false;
        if (mover.DistanceTo(route.NextNodePos) < radius)
        {
            if (route.IsLastNode)
            {
                route.Path.Clear();
                return true;
            }
            route.CurrentPathIndex++;
        }
        mover.HeadFor(route.NextNodePos);
        return false;
    }
}
