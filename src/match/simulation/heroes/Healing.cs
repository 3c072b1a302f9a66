namespace Varnhold.EcsSystem;

/// <summary>The healing that comes from the map and belongs to no team.</summary>
internal static class Healing
{
    public static DotAction OverTime(int hotId, int maxHp) => new(hotId, new DotInfo(maxHp, TeamType.None, 0));
}
