namespace Varnhold.Foundation;

/// <summary>
/// The events whose arguments need no type from further up; the others are declared beside the types they carry.
/// </summary>
public static class GameEvents
{
    // Game flow and log-in
    public static readonly EventChannel OnStateFinish = new(GameEventType.OnStateFinish);
    public static readonly EventChannel OnCameraInitialize = new(GameEventType.OnCameraInitialize);
    public static readonly EventChannel<ProviderType, RegionType> OnLoginAccount = new(GameEventType.OnLoginAccount);
    public static readonly EventChannel OnLogout = new(GameEventType.OnLogout);
    public static readonly EventChannel<ProviderType> OnBindingSocialAccount = new(
        GameEventType.OnBindingSocialAccount
    );

    /// <summary>Starts matchmaking: the account id, whether to compare checksums, and where to search.</summary>
    public static readonly EventChannel<int, bool, ServerOption> OnLogin = new(GameEventType.OnLogin);

    // Match and result

    /// <summary>Players found, and players needed.</summary>
    public static readonly EventChannel<int, int> OnWaitingPlayerChange = new(GameEventType.OnWaitingPlayerChange);
    public static readonly EventChannel OnReconnect = new(GameEventType.OnReconnect);
    public static readonly EventChannel OnPlayerReborn = new(GameEventType.OnPlayerReborn);

    /// <summary>The local hero died; the frames until it revives.</summary>
    public static readonly EventChannel<int> OnPlayerDead = new(GameEventType.OnPlayerDead);

    /// <summary>The hero's place among all heroes, Blue first.</summary>
    public static readonly EventChannel<int> OnHeroReborn = new(GameEventType.OnHeroReborn);
    public static readonly EventChannel OnResultContinueClick = new(GameEventType.OnResultContinueClick);

    /// <summary>Whether to play again.</summary>
    public static readonly EventChannel<bool> ExitResult = new(GameEventType.ExitResult);
    public static readonly EventChannel OnLevelUpUIClose = new(GameEventType.OnLevelUpUIClose);
    public static readonly EventChannel OnExchangeUIClose = new(GameEventType.OnExchangeUIClose);

    // Lobby

    /// <summary>The id of the player who was sent a friend invitation.</summary>
    public static readonly EventChannel<int> OnPlayerInvited = new(GameEventType.OnPlayerInvited);
    public static readonly EventChannel OnLanguageChange = new(GameEventType.OnLanguageChange);
    public static readonly EventChannel OnPlayerNameChange = new(GameEventType.OnPlayerNameChange);
    public static readonly EventChannel OnAvatarChange = new(GameEventType.OnAvatarChange);

    /// <summary>The skin id.</summary>
    public static readonly EventChannel<int> OpenHeroInfoUI = new(GameEventType.OpenHeroInfoUI);
    public static readonly EventChannel OnHeroInfoUIClose = new(GameEventType.OnHeroInfoUIClose);
    public static readonly EventChannel OnSeasonResultUIClose = new(GameEventType.OnSeasonResultUIClose);
    public static readonly EventChannel OnCurrencyChange = new(GameEventType.OnCurrencyChange);
    public static readonly EventChannel OnSocialUIOpen = new(GameEventType.OnSocialUIOpen);

    /// <summary>The id of the skin just bought.</summary>
    public static readonly EventChannel<int> UnlocktSkinFromHeroInfoUI = new(GameEventType.UnlocktSkinFromHeroInfoUI);

    /// <summary>The skill id.</summary>
    public static readonly EventChannel<int> OnSpecialSkillChange = new(GameEventType.OnSpecialSkillChange);
    public static readonly EventChannel OnFullScreenUIClose = new(GameEventType.OnFullScreenUIClose);
    public static readonly EventChannel OnSkillDisplayClose = new(GameEventType.OnSkillDisplayClose);

    // Friends and parties
    public static readonly EventChannel OnReceiveServerInfo = new(GameEventType.OnReceiveServerInfo);

    /// <summary>Whether the connection is now up.</summary>
    public static readonly EventChannel<bool> OnSocialServerConnect = new(GameEventType.OnSocialServerConnect);
    public static readonly EventChannel UpdateSocialData = new(GameEventType.UpdateSocialData);
    public static readonly EventChannel ReconnectSocialServer = new(GameEventType.ReconnectSocialServer);

    /// <summary>The former friend's id.</summary>
    public static readonly EventChannel<int> RemoveFriend = new(GameEventType.RemoveFriend);

    /// <summary>Whether it succeeded.</summary>
    public static readonly EventChannel<bool> OnRemoveFriendResponse = new(GameEventType.OnRemoveFriendResponse);

    /// <summary>Whether it succeeded.</summary>
    public static readonly EventChannel<bool> OnReplyFriendInviteResponse = new(
        GameEventType.OnReplyFriendInviteResponse
    );
    public static readonly EventChannel ReadSocialMessage = new(GameEventType.ReadSocialMessage);

    /// <summary>The search server's address and port.</summary>
    public static readonly EventChannel<string, int> ConnectToSearch = new(GameEventType.ConnectToSearch);

    /// <summary>The id of the party member who is no longer ready.</summary>
    public static readonly EventChannel<int> CancelReady = new(GameEventType.CancelReady);

    // Store

    /// <summary>The hero id.</summary>
    public static readonly EventChannel<int> OnHeroDetailClick = new(GameEventType.OnHeroDetailClick);

    /// <summary>The skin id.</summary>
    public static readonly EventChannel<int> OnSkinDetailClick = new(GameEventType.OnSkinDetailClick);

    /// <summary>The gacha id.</summary>
    public static readonly EventChannel<int> OnChestDetailClick = new(GameEventType.OnChestDetailClick);

    /// <summary>The store id, and whether to show the wallet.</summary>
    public static readonly EventChannel<int, bool> OnStoreBuyClick = new(GameEventType.OnStoreBuyClick);

    /// <summary>The store id, and which price to pay (1 or 2).</summary>
    public static readonly EventChannel<int, int> OnStoreConfirmBuyClick = new(GameEventType.OnStoreConfirmBuyClick);
    public static readonly EventChannel OnPurchaseComplete = new(GameEventType.OnPurchaseComplete);
    public static readonly EventChannel OnOpenBoxUIClose = new(GameEventType.OnOpenBoxUIClose);
    public static readonly EventChannel OnUnlockSkinUIClose = new(GameEventType.OnUnlockSkinUIClose);

    // Matchmaking and hero pick

    /// <summary>The retry interval in seconds.</summary>
    public static readonly EventChannel<int> ReceiveSearchInfo = new(GameEventType.ReceiveSearchInfo);
    public static readonly EventChannel StartMatching = new(GameEventType.StartMatching);

    /// <summary>The seconds left to confirm.</summary>
    public static readonly EventChannel<int> ConfirmMatching = new(GameEventType.ConfirmMatching);
    public static readonly EventChannel UpdateConfirmStatus = new(GameEventType.UpdateConfirmStatus);
    public static readonly EventChannel BackToMatching = new(GameEventType.BackToMatching);
    public static readonly EventChannel CancelMatching = new(GameEventType.CancelMatching);
    public static readonly EventChannel SendConfirmMatch = new(GameEventType.SendConfirmMatch);
    public static readonly EventChannel RetryMatching = new(GameEventType.RetryMatching);
    public static readonly EventChannel ConfirmTimeOver = new(GameEventType.ConfirmTimeOver);
    public static readonly EventChannel FinishReadying = new(GameEventType.FinishReadying);

    /// <summary>The seconds left to pick.</summary>
    public static readonly EventChannel<int> StartSelectHero = new(GameEventType.StartSelectHero);

    /// <summary>Whether everyone is ready.</summary>
    public static readonly EventChannel<bool> ReceiveSelectHero = new(GameEventType.ReceiveSelectHero);

    /// <summary>The skin id, the special skill id and the hero level.</summary>
    public static readonly EventChannel<int, int, int> SendSelectHero = new(GameEventType.SendSelectHero);

    /// <summary>Whether the pick is locked in.</summary>
    public static readonly EventChannel<bool> SendSelectDone = new(GameEventType.SendSelectDone);

    // Heads-up display

    /// <summary>The supply point's index, and whether it is there to be taken.</summary>
    public static readonly EventChannel<int, bool> OnSupplyActiveChange = new(GameEventType.OnSupplyActiveChange);

    /// <summary>The skill's index and its cooldown in seconds.</summary>
    public static readonly EventChannel<int, float> OnSkillCDStart = new(GameEventType.OnSkillCDStart);

    /// <summary>The skill's index.</summary>
    public static readonly EventChannel<int> OnSkillCDEnd = new(GameEventType.OnSkillCDEnd);

    /// <summary>The skill's index, or null for all skills.</summary>
    public static readonly EventChannel<int?> OnSkillEnable = new(GameEventType.OnSkillEnable);

    /// <summary>The skill's index, or null for all skills.</summary>
    public static readonly EventChannel<int?> OnSkillDisable = new(GameEventType.OnSkillDisable);

    // GM tool
    public static readonly EventChannel OnCustomServer = new(GameEventType.OnCustomServer);
}
