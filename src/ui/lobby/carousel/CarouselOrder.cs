namespace Varnhold.UI;

/// <summary>The order in which the player's heroes stand on the ring.</summary>
internal static class CarouselOrder
{
    /// <summary>The second most played, the most played (who starts in front), then the rest from the least played up.</summary>
    public static List<int> Of(IEnumerable<int> heroes, IReadOnlyDictionary<int, int> gamesPlayed)
    {
        var sorted = heroes.OrderBy(gamesPlayed.GetValueOrDefault).ThenByDescending(id => id).ToList();
        return [.. sorted.TakeLast(2), .. sorted.SkipLast(2)];
    }
}
