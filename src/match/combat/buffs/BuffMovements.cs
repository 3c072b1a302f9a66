namespace Varnhold.Buff;

/// <summary>The buffs that put a hero somewhere else, and their search for a free place to put it.</summary>
internal static class BuffMovements
{
    private const int FarthestStepOutOfWall = 2;

    public static void TeleportLocation(BuffInfo info, DesignBuffData row) =>
        info.Receiver?.Body.Position = FrontMaxValidPoint(info, row).Target;

    public static void Companion(BuffInfo info)
    {
        if (info is { Caster: { } caster, Receiver: { } receiver })
            caster.Body.Position = receiver.Position;
    }

    /// <summary>
    /// The place the row's distance ahead of the receiver or, if that is blocked, before the farthest wall on the way
    /// that has a free cell in front of it. The row gives hundredths, of which only whole units count.
    /// </summary>
    public static (FixedVector3 Target, Fixed64 Distance) FrontMaxValidPoint(BuffInfo info, DesignBuffData row)
    {
        if (info.Receiver?.Body is not { } body)
            return default;

        var (start, forward, distance) = (body.Position, info.ForwardOfReceiver, row.Value / 100);
        if (IsClear(start + forward * distance))
            return (start + forward * distance, distance);

        List<RayHit> walls = [];
        body.Space?.RayCast(start, forward, distance, CanBlock, walls);
        (FixedVector3 Target, Fixed64 Distance) best = (start, 0);
        foreach (var wall in walls)
        {
            var candidate = wall.Location - forward / 2;
            var toWall = FixedVector3.Distance(start, wall.Location);
            if (toWall > best.Distance && IsClear(candidate))
                best = (candidate, toWall);
        }
        return best;
    }

    /// <summary>Steps a hero out of the wall it was crossing, forward for choice.</summary>
    public static void ResetPosition(EcsEntity entity)
    {
        if (IsClear(entity.Position))
            return;

        for (var steps = 1; steps <= FarthestStepOutOfWall; steps++)
        {
            var offset = entity.Forward * steps;
            if (TryPlace(entity, entity.Position + offset) || TryPlace(entity, entity.Position - offset))
                return;
        }
    }

    private static bool TryPlace(EcsEntity entity, FixedVector3 position)
    {
        if (!IsClear(position))
            return false;

        entity.Body.Position = position;
        return true;
    }

    private static bool CanBlock(Body body) => body.PhysicsTag.Tag == PhysicsTagDefine.Wall;

    private static bool IsClear(FixedVector3 position) =>
        MapManager.MapData.IsClear(MapManager.ToMapPosition(position), size: 1);
}
