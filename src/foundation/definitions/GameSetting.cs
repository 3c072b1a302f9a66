namespace Varnhold.GameDefine;

/// <summary>The numbers that the whole game agrees on.</summary>
public static class GameSetting
{
    public const int FrameRate = 30;
    public const int RenderTargetFrameRate = 60;
    public const int FramesPerSecondFromDesignTable = 30;

    public const int GamePlayerCount = 6;
    public const int TeamSize = GamePlayerCount / TeamCount;
    public const int TeamCount = 2;

    // Reserved for servers of a fixed size. The client learns every port that it uses from the backend.
    public const int Port = 10000;
    public const int MaxConnections = 10;
    public const int ServerPortOneHero = 9989;
    public const int ServerPortTwoHero = 9988;
    public const int ServerPortThreeHero = 9987;
    public const int ServerPortFourHero = 9986;

    public const int SpecialSkillDash = 501;
    public const int SpecialSkillDart = 502;
    public const int SpecialSkillShield = 503;
    public const int SpecialSkillPurify = 504;
    public const int SpecialSkillTeleport = 505;

    /// <summary>The special skill that every hero owns from the start.</summary>
    public const int DefaultSpecialSkill = SpecialSkillDash;

    /// <summary>What the client presents to the game server when it connects.</summary>
    public static string ConnectKey => ConfigManager.ConnectionConfig.GameKey;

    public static DesignGameSettingData SettingData => DesignManager.Instance.Row<DesignGameSettingData>(1);
    public static int ChestRequireBadge => SettingData.ChestRequireBadge;
    public static int DailyMaxBadge => SettingData.DailyBadge;
    public static int RenameDiamondCost => SettingData.ChangeNameDiamond;

    /// <summary>The language a new player starts in.</summary>
    public static LanguageType GetDefaultLanguage() =>
        ClientScope.Current.Find<Platform>()?.Device.Language switch
        {
            "pt" => LanguageType.Portuguese,
            "es" => LanguageType.Spanish,
            _ => LanguageType.English,
        };
}
