/*
 * Adds to the browser sign-in what Facebook needs: its scope, the access token as the one to keep,
 * its log wording and a query for friends. At the start FacebookBehaviour calls Init and then
 * Activate, in that order because a lapsed session can be noticed only after it has been loaded.
 * GetFriends fetches on a background task and brings the list back through MainThread.
 */
namespace Varnhold.Utility.SocialAccount;

/// <summary>Signing in with Facebook.</summary>
internal sealed class FacebookLibHandler() : BrowserSignInHandler("FacebookSession")
{
    public sealed record Friend(string Id, string Name);

    protected override OAuthRequest Request =>
        new(SignInConfig.Instance.Facebook, "public_profile email", "access_token");

    protected override string Label => "FB";

    /// <summary>The game is in front of the player: a session that ran out meanwhile is cleared away.</summary>
    public void Activate()
    {
        if (HasLapsed)
            Logout();
    }

    /// <param name="callback">Gets no friends when the request fails.</param>
    public void GetFriends(Action<IReadOnlyList<Friend>> callback)
    {
        var graph = ConfigManager.ConnectionConfig.Resolve(SignInConfig.Instance.FacebookGraph).TrimEnd('/');
        // Read before the task starts, so a log-out during the fetch does not change the token it
        // uses.
        var token = Token;
        MainThread.Instance.WhenDone(
            Task.Run(() => FetchFriendsAsync(graph, token)),
            friends => callback(friends.IsCompletedSuccessfully ? friends.Result : [])
        );
    }

    protected override void LogOutcome(Exception? failure) =>
        Log.Info(
            "FB Response: "
                + failure switch
                {
                    null => "Success Response: ",
                    OperationCanceledException => "Cancelled Response: ",
                    _ => $"Error Response: {failure.Message}",
                }
        );

    /// <summary>
    /// An exception from the call or from reading the JSON fails the task, which GetFriends turns
    /// into an empty list. To the callback, a failure and a player without friends look alike.
    /// </summary>
    private static async Task<List<Friend>> FetchFriendsAsync(string graph, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{graph}/me/friends?fields=id,name");
        request.Headers.Authorization = new("Bearer", token);
        var reply = await WebCalls.SendAsync(request, error => new HttpRequestException(error.Code));
        return JsonText
            .Parse(reply)
            .Member("data")
            .ReadList(friend => new Friend(friend.ReadString("id"), friend.ReadString("name")));
    }
}

/// <summary>Wakes the Facebook session when the game starts.</summary>
internal sealed class FacebookBehaviour(FacebookLibHandler handler) : Behaviour
{
    protected override void OnStarted()
    {
        if (!handler.IsInitialized)
            handler.Init();
        handler.Activate();
    }
}
