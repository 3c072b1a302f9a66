namespace Varnhold.Utility.SocialAccount;

/// <summary>One way of signing in: as a guest, with Facebook or with Google.</summary>
public interface ISocialAccountProvider
{
    ProviderType Type { get; }

    /// <summary>The provider's row in the social-account table.</summary>
    int TypeId { get; }

    /// <summary>The name under which the identity service knows the provider.</summary>
    string Name { get; }

    /// <summary>The token for the game's log-in; empty when signed out.</summary>
    string AccessToken { get; }

    /// <summary>The token for the cloud credentials; empty when signed out.</summary>
    string Token { get; }

    IReadOnlyList<string> FriendsId { get; }

    void Login(Action<bool> callback);

    void Logout();
}
