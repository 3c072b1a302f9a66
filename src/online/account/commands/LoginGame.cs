/*
 * Sends the provider's token and friends list to the log-in function and reports whether an
 * account came back. The provider must be signed in already, since Body only reads its token. The
 * base class calls Store before OnSuccess, so the check there sees the id and id code just written
 * to the record.
 */
namespace Varnhold.GameCommand;

/// <summary>Trades a provider's token for the account's id and id code.</summary>
internal sealed class LoginGame(
    AwsLambda lambda,
    DataStorage db,
    ISocialAccountProvider provider,
    Action<bool> callback
) : CloudCommand<LoginGameResponse>(lambda, db, "VH_login_game")
{
    protected override JsonObject Body() =>
        new()
        {
            ["Token"] = provider.AccessToken,
            ["Provider"] = provider.TypeId,
            ["FriendsList"] = provider.FriendsId.ToJsonArray(id => id),
        };

    protected override void Store(LoginGameResponse reply) => reply.UpdateDataStorage(Db);

    protected override void OnSuccess(LoginGameResponse reply) => Report(DoesLoginSuccess(Db.Id, Db.IdCode));

    protected override void OnFail(LoginGameResponse reply) => Report(false);

    /// <summary>
    /// A reply accepted by the response policy is not enough: an id of 0 or an empty id code is
    /// still reported as a failed log-in.
    /// </summary>
    private static bool DoesLoginSuccess(int id, string idCode) => id != 0 && idCode.Length > 0;

    private void Report(bool loggedIn)
    {
        Log.Info($"LoginAccount {loggedIn}");
        callback(loggedIn);
    }
}
