/*
 * Names the events that the bus carries; GameEventManager uses a value as the dictionary key for
 * its listeners, and an EventChannel ties that value to argument types. The enum itself enforces
 * no types, so a raw Dispatch must pass arguments in the channel's order. Zero is a real event,
 * which means that a GameEvent not yet delivered already reads as OnStateChanged. A new entry
 * needs a number of its own, since two names with one value would share their listeners.
 */
namespace Varnhold.Foundation;

/// <summary>Everything that can happen on the event bus. Each event's <see cref="EventChannel"/> says what it carries.</summary>
public enum GameEventType
{
    // Game flow and log-in
    OnStateChanged = 0,
    OnStateFinish = 1,
    OnCameraInitialize = 2,
    OnLoginUIChanging = 3,
    OnLoginAccount = 4,
    OnLogout = 5,
    OnBindingSocialAccount = 6,
    OnLogin = 7,

    // Match and result
    OnCommandReceived = 8,
    /// <summary>
    /// Carries two ints, found before needed; if a raw dispatch leaves out the second, it reads as
    /// 0.
    /// </summary>
    OnWaitingPlayerChange = 9,
    OnReconnect = 10,
    OnPlayerReborn = 11,
    OnPlayerDead = 12,
    OnHeroDead = 13,
    OnHeroExpUp = 14,
    OnHeroReborn = 15,
    OnResultContinueClick = 16,
    ReceiveGameRewardSuccess = 17,
    ExitResult = 18,
    OnLevelUpUIClose = 19,
    OnExchangeUIClose = 20,

    // Lobby
    OnPlayerInvited = 21,
    OnLanguageChange = 22,
    OnPlayerNameChange = 23,
    OnAvatarChange = 24,
    OpenHeroInfoUI = 25,
    OnHeroInfoUIClose = 26,
    OnSeasonResultUIClose = 27,
    OnExchange = 28,
    OnCurrencyChange = 29,
    OnSocialUIOpen = 30,
    UnlocktSkinFromHeroInfoUI = 31,
    OnSpecialSkillChange = 32,
    OnFullScreenUIClose = 33,
    OnSkillDisplayClose = 34,

    // Friends and parties
    OnReceiveServerInfo = 35,
    OnSocialServerConnect = 36,
    UpdateSocialData = 37,
    ReconnectSocialServer = 38,
    OnPlayerInfoClick = 39,
    RemoveFriend = 40,
    OnPlayerInfoReceive = 41,
    OnRemoveFriendResponse = 42,
    OnReplyFriendInviteResponse = 43,
    AddSocialMessage = 44,
    UpdateSocialMessage = 45,
    ReadSocialMessage = 46,
    SendSocialCommand = 47,
    ConnectToSearch = 48,
    CancelReady = 49,

    // Store
    OnHeroDetailClick = 50,
    OnSkinDetailClick = 51,
    OnChestDetailClick = 52,
    OnStoreBuyClick = 53,
    OnStoreConfirmBuyClick = 54,
    OnPurchaseComplete = 55,
    OnOpenBoxUIClose = 56,
    OnUnlockSkinUIClose = 57,

    // Matchmaking and hero pick
    ReceiveSearchInfo = 58,
    StartMatching = 59,
    ConfirmMatching = 60,
    UpdateConfirmStatus = 61,
    BackToMatching = 62,
    CancelMatching = 63,
    SendConfirmMatch = 64,
    RetryMatching = 65,
    ConfirmTimeOver = 66,
    FinishReadying = 67,
    StartSelectHero = 68,
    ReceiveSelectHero = 69,
    SendSelectHero = 70,
    SendSelectDone = 71,

    // Heads-up display
    CreateHpUI = 72,
    OnHpChange = 73,
    OnHpTeamChange = 74,
    OnHpActiveChange = 75,
    OnSupplyActiveChange = 76,
    OnBuffStarted = 77,
    OnBuffEnded = 78,
    OnSkillButtonClick = 79,
    /// <summary>
    /// The cooldown is unboxed as a float, so a raw dispatch that passes 5 instead of 5f throws an
    /// InvalidCastException.
    /// </summary>
    OnSkillCDStart = 80,
    OnSkillCDEnd = 81,
    /// <summary>
    /// A null index survives the trip over the bus because the channel unpacks it as int?.
    /// </summary>
    OnSkillEnable = 82,
    OnSkillDisable = 83,
    OnSkillPreparationCancel = 84,
    OnSkillPreparationStart = 85,

    // GM tool
    OnCustomServer = 86,
}
