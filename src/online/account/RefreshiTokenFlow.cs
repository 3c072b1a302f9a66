namespace Varnhold.Account;

/// <summary>The short log-in that replaces an expired token: the provider's sign-in, then the identity service.</summary>
internal sealed class RefreshiTokenFlow(
    AccountManager accountManager,
    ProviderType providerType,
    Action<RefreshiTokenFlow.LoginResultType> onEndFlow
)
{
    public enum LoginResultType
    {
        Success,
        Fail,
    }

    private readonly ISocialAccountProvider? _provider =
        providerType == ProviderType.None ? null : SocialAccountProviderFactory.Create(providerType, accountManager);

    public void StartFlow()
    {
        if (_provider is null || !ClientScope.Current.Get<RefreshAllowance>().TryTake())
        {
            End(LoginResultType.Fail);
            return;
        }

        Log.Info("LoginProvider");
        Action<Action<bool>> signIn =
            providerType == ProviderType.CognitoUserPool ? accountManager.CognitoIdp.Refresh : _provider.Login;
        signIn(signedIn =>
        {
            Log.Info($"LoginProvider {signedIn}");
            End(signedIn && accountManager.Lambda.UseLogin(_provider) ? LoginResultType.Success : LoginResultType.Fail);
        });
    }

    private void End(LoginResultType result)
    {
        var record = accountManager.Db;
        if (result == LoginResultType.Success)
        {
            record.LastProviderType = providerType;
        }
        else
        {
            // The refused token may be either's, during a first log-in or a binding, and would be offered for ever.
            accountManager.Facebook.Logout();
            accountManager.Google.Logout();

            // A guest stays signed in: that log-out would throw away the only copy of the account's password.
            if (providerType != ProviderType.CognitoUserPool)
                record.LastProviderType = ProviderType.None;
        }
        record.SaveSettings();
        onEndFlow(result);
    }

    /// <summary>Ends the silent loop of a backend that refuses every fresh token too.</summary>
    private sealed class RefreshAllowance
    {
        private const int PerMinute = 8;

        private readonly Queue<double> _recent = new();

        public bool TryTake()
        {
            while (_recent.TryPeek(out var oldest) && WallClock.Seconds - oldest > 60)
                _recent.Dequeue();
            if (_recent.Count >= PerMinute)
                return false;
            _recent.Enqueue(WallClock.Seconds);
            return true;
        }
    }
}
