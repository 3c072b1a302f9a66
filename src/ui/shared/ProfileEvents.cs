namespace Varnhold.UI;

/// <summary>Where another player's card was opened from, which decides the buttons on it.</summary>
public enum OpenPlayerInfoType
{
    FromFriend,
    FromParty,
    FromInvite,
    FromGameResult,
    FromGameResultAI,
}

/// <summary>The game events about other players' cards.</summary>
public static class ProfileEvents
{
    /// <summary>The id of the player whose card is asked for, and from where.</summary>
    public static readonly EventChannel<int, OpenPlayerInfoType> OnPlayerInfoClick = new(
        GameEventType.OnPlayerInfoClick
    );
}
