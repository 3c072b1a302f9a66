using Varnhold.Foundation;

namespace Varnhold.Server;

/// <summary>The part of the game's content that the server goes by. Immutable, so any thread may read it.</summary>
/// <param name="timeLimit">The seconds of play in a match, in place of the content's.</param>
internal sealed class GameRules(string contentFolder, int? timeLimit = null)
{
    private static readonly string[] TablesUsed =
    [
        "avatar",
        "character",
        "gacha",
        "game_setting",
        "level_char",
        "level_common",
        "rank",
        "skin",
        "social_account",
        "store",
    ];

    private readonly Lazy<DesignManager> _matchTables = new(() => DesignManager.LoadFolder(contentFolder));

    public DesignManager Tables { get; } =
        DesignManager.Load(name =>
            TablesUsed.Contains(name)
                ? File.ReadAllText(Path.Combine(contentFolder, $"{AssetPathDefine.DESIGN_ASSET}{name}.json"))
                : "{}"
        );

    public ConnectionConfig Connection { get; } = ConfigManager.LoadFile<ConnectionConfig>(contentFolder);

    /// <summary>The match's settings, as the server relays and referees it. Nobody writes to them after the start.</summary>
    public GameConfig Match { get; } = LoadMatch(contentFolder, timeLimit);

    public string ContentFolder => contentFolder;

    /// <summary>Every table, as the clients' simulation reads them. Loaded for the first match that is refereed.</summary>
    public DesignManager MatchTables => _matchTables.Value;

    /// <summary>A testers' server lets anyone pick anything. Its own content decides that, never a client's.</summary>
    public bool LendsEverything { get; } = ConfigManager.LoadFile<TestConfig>(contentFolder).EnableAllHeroes;

    public DesignGameSettingData Settings => Tables.Row<DesignGameSettingData>(1);
    public IReadOnlyList<DesignCharacterData> Heroes => Tables.GetTable<DesignCharacterTable>().IterateData();
    public IReadOnlyList<DesignAvatarData> Avatars => Tables.GetTable<DesignAvatarTable>().IterateData();
    public DesignHeroLevelTable Levels => Tables.GetTable<DesignHeroLevelTable>();
    public DesignHeroLevelRewardTable LevelRewards => Tables.GetTable<DesignHeroLevelRewardTable>();
    public DesignRankTable Ranks => Tables.GetTable<DesignRankTable>();
    public DesignSkinTable Skins => Tables.GetTable<DesignSkinTable>();

    /// <summary>The heroes that the store does not sell, which every player therefore owns.</summary>
    public IEnumerable<DesignCharacterData> StarterHeroes
    {
        get
        {
            var offers = Tables.GetTable<DesignStoreTable>().GetStoreDataList(StoreItemType.Hero) ?? [];
            return Heroes.Where(hero => offers.All(offer => offer.Parameter != hero.Id));
        }
    }

    public ProviderType ProviderNamed(string name) =>
        (ProviderType)(
            Tables
                .GetTable<DesignSocialAccountTable>()
                .IterateData()
                .FirstOrDefault(row => row.ProviderName == name)
                ?.Id
            ?? 0
        );

    public int MostOf(CurrencyId currency) =>
        currency switch
        {
            CurrencyId.Diamond => Settings.DiamondMax,
            CurrencyId.Coin => Settings.CoinMax,
            CurrencyId.Amethyst => Settings.AmethysyMax,
            _ => int.MaxValue,
        };

    private static GameConfig LoadMatch(string contentFolder, int? timeLimit)
    {
        var match = ConfigManager.LoadFile<GameConfig>(contentFolder);
        match.TimeLimit = timeLimit ?? match.TimeLimit;
        return match;
    }
}
