using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Varnhold.Server;

/// <summary>A game's request to have its player signed in: OAuth's authorization code flow with PKCE.</summary>
internal sealed record AuthorizationRequest(ProviderType Provider, string RedirectUri, string State, string Challenge)
{
    public const string ClientId = "varnhold";

    public static ProviderType ProviderAt(string path) =>
        path switch
        {
            "facebook" => ProviderType.Facebook,
            "google" => ProviderType.Google,
            _ => ProviderType.None,
        };

    /// <summary>The request, or null unless it is the game's and leads back to the player's own machine.</summary>
    public static AuthorizationRequest? From(string providerPath, IQueryCollection query)
    {
        var provider = ProviderAt(providerPath);
        var redirect = query["redirect_uri"].ToString();
        var isSound =
            provider != ProviderType.None
            && query["response_type"] == "code"
            && query["client_id"] == ClientId
            && query["code_challenge_method"] == "S256"
            && query["code_challenge"].ToString().Length > 0
            && redirect.All(letter => letter is > ' ' and <= '~' and not '\\')
            && Uri.TryCreate(redirect, UriKind.Absolute, out var address)
            && address is { Scheme: "http", IsLoopback: true, UserInfo: "" };
        return isSound ? new(provider, redirect, query["state"].ToString(), query["code_challenge"].ToString()) : null;
    }

    public WebReply Return(string key, string value) =>
        WebReply.Redirect(
            QueryHelpers.AddQueryString(QueryHelpers.AddQueryString(RedirectUri, key, value), "state", State)
        );
}
