namespace Varnhold.Account;

/// <summary>The string-table ids of the online client's own messages.</summary>
public static class OnlineStrings
{
    public const int SocialConnectionLost = 20200;
    public const int ContinueInBrowser = 20201;
    public const int SignInNotCompleted = 20202;
    public const int ReturnToGame = 20203;
    public const int ProtectedStorageUnavailable = 20204;
}
