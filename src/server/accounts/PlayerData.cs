namespace Varnhold.Server;

/// <summary>An account's progress. It is stored, and sent to its player, under these very names.</summary>
public sealed class PlayerData
{
    /// <summary>The best score of a player who has not played this season.</summary>
    public const int Unranked = -1;

    public int AvatarId { get; set; } = 1;
    public string Nickname { get; set; } = "";
    public int ChangeNameTimes { get; set; }
    public int Score { get; set; }
    public int HighScore { get; set; } = Unranked;
    public int LastSeasonHighScore { get; set; }
    public Dictionary<CurrencyId, int> Currencies { get; set; } = EmptyWallet();
    public Dictionary<CurrencyId, int> TodayCurrencies { get; set; } = EmptyWallet();
    public SortedSet<int> UnlockCharacters { get; set; } = [];
    public SortedSet<int> Skins { get; set; } = [];
    public Dictionary<int, int> SkinsPiece { get; set; } = [];
    public SortedSet<int> UnlockAvatars { get; set; } = [];
    public Dictionary<string, long> UpdateTimes { get; set; } = [];
    public HeroProgress CharDatas { get; set; } = new();
    public BattleCounters BattleStatistics { get; set; } = new();

    /// <summary>The last season that the player took part in, as it was settled.</summary>
    public JsonObject? SeasonProcessResult { get; set; }

    /// <summary>The day that <see cref="TodayCurrencies"/> counts and the season that the scores belong to.</summary>
    public AccountCalendar Calendar { get; set; } = new(0, 0);

    internal static Dictionary<CurrencyId, int> EmptyWallet() =>
        Enum.GetValues<CurrencyId>().Where(id => id != CurrencyId.None).ToDictionary(id => id, _ => 0);
}

/// <summary>The day and the season, by number, up to which an account has been brought.</summary>
public sealed record AccountCalendar(int Day, int Season);

/// <summary>Level, experience and special skills, each by hero id.</summary>
public sealed class HeroProgress
{
    public Dictionary<int, int> Level { get; set; } = [];
    public Dictionary<int, int> Exp { get; set; } = [];
    public Dictionary<int, SortedSet<int>> UnlockSkills { get; set; } = [];

    internal int LevelOf(int heroId) => Level.GetValueOrDefault(heroId, 1);
}
