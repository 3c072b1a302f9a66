namespace Varnhold.Storage;

/// <summary>The key text of every stored value of the record, by group.</summary>
internal static class GeneralMapKeys
{
    public const string Id = "Id";
    public const string IdCode = "IdCode";

    public const string Nickname = "Nickname";
    public const string AvatarId = "AvatarId";
    public const string Currencies = "Currencies";
    public const string TodayCurrencies = "TodayCurrencies";
    public const string SkinsPiece = "SkinsPiece";
    public const string Skins = "Skins";
    public const string UnlockCharacters = "UnlockCharacters";
    public const string Rank = "Score";
    public const string TopRank = "HighScore";
    public const string LastSeasonHighScore = "LastSeasonHighScore";
    public const string SeasonProcessResult = "SeasonProcessResult";
    public const string BattleStatistics = "BattleStatistics";
    public const string UnlockAvatars = "UnlockAvatars";
    public const string ChangeNameTimes = "ChangeNameTimes";
    public const string UpdateTimes = "UpdateTimes";
    public const string Friends = "Friends";
    public const string Invitations = "Invitations";
    public const string CharDatas = "CharDatas";

    public const string LastLoginProvider = "LastLoginProvider";
    public const string Region = "Region";
    public const string BackgroundMusicOn = "BackgroundMusicOn";
    public const string SoundEffectOn = "SoundEffectOn";
    public const string Language = "Language";
    public const string QualityLevel = "QualityLevel";
    public const string FirstTimePlay = "FirstTimePlay";

    public const string Username = "Username";
    public const string Password = "Password";
    public const string IdToken = "IdToken";
    public const string AccessToken = "AccessToken";
    public const string RefreshToken = "RefreshToken";
}
