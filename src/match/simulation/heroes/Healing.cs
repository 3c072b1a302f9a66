namespace Varnhold.EcsSystem;

/// <summary>The healing that comes from the map and belongs to no team.</summary>
internal static class Healing
{
    public static DotAction OverTime(int hotId, int maxHp) => new(hotId, new DotInfo(maxHp, TeamType.None, 0));

    /// <summary>Refuses a map's heal at the start, which would otherwise stop the match when a hero first takes it.</summary>
    /// <exception cref="InvalidDataException">The dot table has no such row.</exception>
    public static int Checked(int hotId) =>
        DesignManager.Instance.Find<DesignDotData>(hotId) is not null
            ? hotId
            : throw new InvalidDataException($"Map data error: the dot table has no heal {hotId}.");
}
