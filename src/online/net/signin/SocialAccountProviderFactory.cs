namespace Varnhold.Utility.SocialAccount;

/// <summary>Makes providers. They are thin and made for each use; the account manager's handlers hold the state.</summary>
public static class SocialAccountProviderFactory
{
    /// <returns>Null, after logging an error, for a type that is no provider.</returns>
    public static ISocialAccountProvider? Create(ProviderType type, AccountManager accountManager)
    {
        ISignInHandler? handler = type switch
        {
            ProviderType.Facebook => accountManager.Facebook,
            ProviderType.Google => accountManager.Google,
            ProviderType.CognitoUserPool => accountManager.CognitoIdp,
            _ => null,
        };
        if (handler is not null)
            return new Provider(
                type,
                DesignManager.Instance.Row<DesignSocialAccountData>((int)type),
                handler,
                accountManager.Lambda
            );

        Log.Exception(new ArgumentOutOfRangeException(nameof(type), type, "There is no such sign-in provider."));
        return null;
    }

    private sealed class Provider(
        ProviderType type,
        DesignSocialAccountData row,
        ISignInHandler handler,
        AwsLambda lambda
    ) : ISocialAccountProvider
    {
        public ProviderType Type => type;
        public int TypeId => row.Id;
        public string Name => row.ProviderName;
        public string AccessToken => handler.AccessToken;
        public string Token => handler.Token;

        // No provider is asked for the permission to read friends.
        public IReadOnlyList<string> FriendsId => [];

        public void Login(Action<bool> callback) => handler.Login(callback);

        public void Logout()
        {
            handler.Logout();
            lambda.ClearLogin();
        }
    }
}

/// <summary>What keeps one provider's session for the whole run.</summary>
internal interface ISignInHandler
{
    string AccessToken { get; }
    string Token { get; }

    void Login(Action<bool> callback);

    void Logout();
}
