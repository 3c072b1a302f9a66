namespace Varnhold.Utility.SocialAccount;

/// <summary>Where the two browser sign-ins take place. An endpoint is a full address, or a path on the backend.</summary>
public sealed class SignInConfig
{
    public static SignInConfig Instance => ConfigManager.Get<SignInConfig>();

    public OAuthClient Facebook { get; set; } = new();
    public OAuthClient Google { get; set; } = new();

    /// <summary>The root of Facebook's graph service.</summary>
    public string FacebookGraph { get; set; } = "";

    /// <summary>How long a sign-in may stay open in the browser before it counts as abandoned.</summary>
    public int PatienceSeconds { get; set; }
}

/// <summary>The game's registration with one provider.</summary>
public sealed class OAuthClient
{
    public string AuthorizeEndpoint { get; set; } = "";
    public string TokenEndpoint { get; set; } = "";
    public string ClientId { get; set; } = "";
}
