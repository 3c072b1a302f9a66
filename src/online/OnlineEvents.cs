namespace Varnhold.Foundation;

/// <summary>The game events that carry replies and social data.</summary>
public static class OnlineEvents
{
    public static readonly EventChannel<BattleResultResponse?> ReceiveGameRewardSuccess = new(
        GameEventType.ReceiveGameRewardSuccess
    );

    /// <summary>The reply to a purchase whose rewards are to be shown.</summary>
    public static readonly EventChannel<ServerEventResponse> OnExchange = new(GameEventType.OnExchange);

    /// <summary>Another player's profile, as the social server sent it.</summary>
    public static readonly EventChannel<JsonObject> OnPlayerInfoReceive = new(GameEventType.OnPlayerInfoReceive);

    public static readonly EventChannel<SocialMessage> AddSocialMessage = new(GameEventType.AddSocialMessage);

    /// <summary>The command, who gets the data of its reply, and its arguments.</summary>
    public static readonly EventChannel<SocialCommandType, Action<JsonNode?>?, object?[]> SendSocialCommand = new(
        GameEventType.SendSocialCommand
    );
}
