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

    protected override void OnSuccess(LoginGameResponse reply) => Report(Db.Id != 0 && Db.IdCode.Length > 0);

    protected override void OnFail(LoginGameResponse reply) => Report(false);

    private void Report(bool loggedIn)
    {
        Log.Info($"LoginAccount {loggedIn}");
        callback(loggedIn);
    }
}
