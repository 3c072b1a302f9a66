namespace Varnhold.Server;

/// <summary>Who fills the free places. Their moves are worked out by every client's simulation.</summary>
internal static class ComputerPlayers
{
    public const int FirstId = 900_000_001;

    private const int ScoreSpread = 100;

    // Nicknames, like any player's, read the same in every language.
    private static readonly string[] Names =
    [
        "Ashwalker",
        "Basaltine",
        "Cinder",
        "DuneHopper",
        "Emberly",
        "Flint",
        "Gecko",
        "HotFoot",
        "Ironroot",
        "Jasper",
        "Kiln",
        "LavaLamp",
        "Mirage",
        "Nomad",
        "Onyx",
        "Pumice",
        "Quartz",
        "Rubble",
        "Sirocco",
        "Tumbleweed",
        "Umber",
        "Vesuvia",
        "Wadi",
        "Zephyr",
    ];

    /// <summary>Enough different players for a whole room, ranked near the given score.</summary>
    public static IEnumerable<PlayerCard> Cards(GameRules rules, Random random, int score)
    {
        string[] names = [.. Names];
        random.Shuffle(names);
        return names
            .Take(GameSetting.GamePlayerCount)
            .Select(
                (name, index) =>
                    new PlayerCard(
                        FirstId + index,
                        name,
                        Any(rules.Avatars, random).Id,
                        Math.Max(0, score + random.Next(-ScoreSpread, ScoreSpread))
                    )
            );
    }

    /// <summary>Clients draw the level and the special skill themselves, from the match's seed.</summary>
    public static HeroPick Pick(GameRules rules, Random random, Func<int, bool> isTaken)
    {
        var free = rules.Heroes.Where(hero => !isTaken(hero.Id)).ToList();
        var hero = Any(free.Count > 0 ? free : rules.Heroes, random);

        // Skins carry bonuses, so most computer heroes do without one.
        var skinId = random.Next(4) == 0 ? Any(rules.Skins.GetSkinDataList(hero.Id)!, random).Id : hero.DefaultSkin;
        return new HeroPick(hero.Id, skinId, GameSetting.DefaultSpecialSkill, Level: 1);
    }

    private static T Any<T>(IReadOnlyList<T> items, Random random) => items[random.Next(items.Count)];
}
