namespace Varnhold.GameDefine;

/// <summary>Who vouches for a player at sign-in.</summary>
public enum ProviderType
{
    None = 0,
    Facebook = 1,
    Google = 2,

    /// <summary>A guest account.</summary>
    CognitoUserPool = 3,
}
