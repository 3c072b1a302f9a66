namespace Varnhold.UI;

/// <summary>Who stands where in the hero pick: the player, two team mates, then three opponents.</summary>
internal static class PickSeating
{
    public const int Own = 0;
    public static readonly Range Mates = 1..3;
    private static readonly Range Opponents = 3..6;

    /// <summary>A player for each of the six places, or null where there is none.</summary>
    public static PlayerHeroData?[] Of(PlayerHeroData[] players, Predicate<PlayerHeroData> isLocal)
    {
        var seats = new PlayerHeroData?[GameSetting.GamePlayerCount];
        var own = seats[Own] = Array.Find(players, isLocal);
        Seat(seats.AsSpan(Mates), players.Where(player => player != own && player.Team == own?.Team));
        Seat(seats.AsSpan(Opponents), players.Where(player => player.Team != own?.Team));
        return seats;
    }

    private static void Seat(Span<PlayerHeroData?> seats, IEnumerable<PlayerHeroData?> players) =>
        players.Take(seats.Length).ToArray().CopyTo(seats);
}
