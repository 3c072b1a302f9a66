namespace Varnhold.Storage;

/// <summary>The one record of the signed-in player. Readers get its live sets and maps; the server owns the rules.</summary>
public sealed class DataStorage
{
    public const int DebugId = 100002001;

    /// <summary>The units in which the record is saved and loaded.</summary>
    public enum GroupType
    {
        IdAndIdCode,

        /// <summary>Comes from the cloud and is never stored on the device.</summary>
        Game,

        /// <summary>Lives in the plain key-value store.</summary>
        Setting,

        /// <summary>Lives in the protected storage.</summary>
        GuestAccount,
    }

    public DataStorage()
        : this(resetDevice: true) { }

    private DataStorage(bool resetDevice)
    {
        SetSkinPiece([]);
        if (!resetDevice)
            return;
        Language = GameSetting.GetDefaultLanguage();
        QualityLevel = Quality.High;
    }

    public static string DebugIdCode => CloudConfig.Instance.DebugIdCode;

    public int Id { get; set; } = DebugId;
    public string IdCode { get; set; } = DebugIdCode;

    public string Nickname { get; set; } = "";
    public int AvatarId { get; set; } = -1;
    public int ChangeNameTimes { get; set; }

    /// <summary>The rank score.</summary>
    public int Rank { get; set; }
    public int TopRank { get; set; }
    public int LastSeasonHighScore { get; set; }
    public SeasonResult? LastSeasonResult { get; set; }
    public Dictionary<CurrencyId, int> Currencies { get; set; } = [];
    public Dictionary<CurrencyId, int> TodayCurrencies { get; set; } = [];
    public HashSet<int> Skins { get; set; } = [];
    public HashSet<int> UnlockCharacters { get; set; } = [];
    public HashSet<int> UnlockAvatars { get; set; } = [];
    public CharacterDatas CharData { get; set; } = new();
    public BattleStatistics BattleStatistics { get; set; } = new();

    /// <summary>When the player last saw each timed result, by <see cref="TimeData"/> name, in UTC.</summary>
    public Dictionary<string, DateTime> UpdateTimes { get; set; } = [];
    public Dictionary<string, HashSet<int>> Friends { get; set; } = [];
    public HashSet<int> Invitations { get; set; } = [];
    public ServerData ServerInfo { get; set; } = new();

    /// <summary>Pieces by skin id. Every skin of the design table has an entry.</summary>
    public Dictionary<int, int> SkinsPiece
    {
        get;
        set
        {
            field = value;
            foreach (var skin in SkinTable.IterateData())
                field.TryAdd(skin.Id, 0);
        }
    } = [];

    public bool FirstTimePlay { get; set; } = true;
    public ProviderType LastProviderType { get; set; } = ProviderType.None;
    public RegionType Region { get; set; } = RegionType.RegionEastAsia;

    public string? GuestUsername { get; set; }
    public string? GuestPassword { get; set; }
    public string? GuestIdToken { get; set; }
    public string? GuestAccessToken { get; set; }
    public string? GuestRefreshToken { get; set; }

    /// <summary>Set by the result screen, so that the lobby asks for a rating. Never stored.</summary>
    public bool RateInvite { get; set; }

    public LanguageType Language
    {
        get => Localization.Instance.Language;
        set => Localization.Instance.Language = value;
    }

    public bool BackgroundMusicOn
    {
        get => BackgroundMusicManager.Instance.SoundOn;
        set => BackgroundMusicManager.Instance.SoundOn = value;
    }

    public bool SoundEffectOn
    {
        get => SoundEffectManager.Instance.SoundOn;
        set => SoundEffectManager.Instance.SoundOn = value;
    }

    public int QualityLevel
    {
        get => Quality.Instance.Level;
        set => Quality.Instance.Level = value;
    }

    public int Diamond
    {
        get => Currencies.GetValueOrDefault(CurrencyId.Diamond);
        set => Currencies[CurrencyId.Diamond] = value;
    }

    public int Coin
    {
        get => Currencies.GetValueOrDefault(CurrencyId.Coin);
        set => Currencies[CurrencyId.Coin] = value;
    }

    public int Amethyst
    {
        get => Currencies.GetValueOrDefault(CurrencyId.Amethyst);
        set => Currencies[CurrencyId.Amethyst] = value;
    }

    public int Badge
    {
        get => Currencies.GetValueOrDefault(CurrencyId.Badge);
        set => Currencies[CurrencyId.Badge] = value;
    }

    public int TodayBadge
    {
        get => TodayCurrencies.GetValueOrDefault(CurrencyId.Badge);
        set => TodayCurrencies[CurrencyId.Badge] = value;
    }

    private static DesignSkinTable SkinTable => DesignManager.Instance.GetTable<DesignSkinTable>();

    /// <summary>A name must show something: one of letters that draw nothing would be a blank to others.</summary>
    public static bool CheckNameValid(string name) => !InvisibleLetters.AreAll(name);

    public bool NerverChangedName() => ChangeNameTimes <= 0;

    public void SetSkinPiece(Dictionary<int, int> pieces) => SkinsPiece = pieces;

    /// <summary>The hero's skins that the player owns, in table order.</summary>
    public List<int> SkinsByCharId(int charId) =>
        [.. (SkinTable.GetSkinDataList(charId) ?? []).Select(skin => skin.Id).Where(Skins.Contains)];

    public CharacterDatas.SingleCharacterData GetCharData(int charId) =>
        CharData.GetCharData(charId, handleKeyNotFound: true);

    /// <summary>When the next season is settled, in UTC or in the device's time zone.</summary>
    public DateTime GetClosestSeasonDay(bool currentTimeZone)
    {
        var settlement = ServerInfo.GetClosestSeasonUctTime(LastSeasonResult?.ProcessTime ?? WallClock.UtcNow);
        return currentTimeZone ? WallClock.ToLocal(settlement) : settlement;
    }

    /// <summary>A throwaway record to try a merge on. Making it leaves the device's settings alone.</summary>
    internal static DataStorage Scratch() => new(resetDevice: false);
}
