namespace Varnhold.Utility.SocialAccount;

/// <summary>The guest account, whose credentials come from the backend and live in the record.</summary>
internal sealed class CognitoIdpHandler(AccountManager accountManager) : ISignInHandler
{
    private bool _isLoaded = GuestVault.TryLoad(accountManager.Db);

    public string IdToken => Db.GuestIdToken ?? "";
    public string AccessToken => Db.GuestAccessToken ?? "";
    public string RefreshToken => Db.GuestRefreshToken ?? "";

    string ISignInHandler.Token => IdToken;

    private DataStorage Db => accountManager.Db;

    public void Login(Action<bool> callback) => Claim(callback, isRefresh: false);

    public void Refresh(Action<bool> callback) => Claim(callback, isRefresh: true);

    public void Logout() => GuestVault.Clear(Db);

    private void Claim(Action<bool> callback, bool isRefresh)
    {
        // A locked keyring is not an empty one: claiming now would make a new guest and write it over the old.
        _isLoaded = _isLoaded || GuestVault.TryLoad(Db);
        if (_isLoaded)
        {
            accountManager.ClaimToken(callback, isRefresh);
            return;
        }
        GuestVault.ShowUnavailable();
        callback(false);
    }
}
