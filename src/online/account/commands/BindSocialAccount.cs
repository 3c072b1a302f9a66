/*
 * Binds a second provider to an account in one chain: sign in with the original provider, sign in
 * with the new one, then send both tokens to the cloud function. A failed sign-in ends the chain
 * with callback(false). If the server reports that the new provider already has an account, the
 * player is asked, and on consent the whole chain runs again with the overwrite flag set.
 */
namespace Varnhold.GameCommand;

/// <summary>Moves the account from the provider it uses now, the guest's, to Facebook or Google.</summary>
internal sealed class BindSocialAccount(
    AwsLambda lambda,
    DataStorage db,
    ISocialAccountProvider originalProvider,
    ISocialAccountProvider bindingProvider,
    Action<bool> callback,
    bool overwrite
) : CloudCommand<Response>(lambda, db, "VH_binding_account")
{
    /// <summary>The other provider already has an account of its own.</summary>
    private const int CheckBindingCode = 22025;

    /// <summary>
    /// Starts as the caller's choice and turns true once the player agrees to overwrite; Body reads
    /// it anew for each send.
    /// </summary>
    private bool _overwrite = overwrite;

    protected override bool CanGiveUp => true;

    /// <summary>
    /// Nested because the second sign-in may start only after the first has succeeded. A retry
    /// comes back through this override too, so both sign-ins are repeated before Body reads the
    /// tokens.
    /// </summary>
    public override void Do() => SignIn(originalProvider, () => SignIn(bindingProvider, base.Do));

    protected override JsonObject Body() =>
        new()
        {
            ["Provider"] = originalProvider.TypeId,
            ["Token"] = originalProvider.AccessToken,
            ["BindingProvider"] = bindingProvider.TypeId,
            ["BindingToken"] = bindingProvider.AccessToken,
            ["Overwrite"] = _overwrite,
        };

    protected override void OnSuccess(Response reply)
    {
        // Reached only after the server has accepted the binding. The guest's stored credentials
        // must last until then, since a failed binding leaves the player on the original provider.
        Db.LastProviderType = bindingProvider.Type;
        GuestVault.Clear(Db);
        Db.SaveSettings();
        callback(true);
    }

    protected override void OnFail(Response reply)
    {
        // Only the code for an account that already exists leads to a question; other failures go
        // straight to the caller. While the question is open the callback has not been called:
        // cancelling answers false, and agreeing starts Overwrite.
        if (reply.ResponseId != CheckBindingCode)
        {
            callback(false);
            return;
        }
        GlobalScene
            .GetInstance()
            .ShowOkCancelMessage(
                StringDefine.SYSTEM_MESSAGE,
                StringDefine.OVERWRITE_ACCOUNT_MESSAGE,
                Overwrite,
                () => callback(false)
            );
    }

    private void Overwrite()
    {
        GlobalScene.GetInstance().OpenSmallLoadingPanel();
        _overwrite = true;
        Do();
    }

    private void SignIn(ISocialAccountProvider provider, Action next) =>
        provider.Login(signedIn =>
        {
            if (signedIn && Lambda.UseLogin(provider))
                next();
            else
                callback(false);
        });
}
