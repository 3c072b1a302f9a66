namespace Varnhold.Utility.SocialAccount;

/// <summary>Signing in with Google, whose identity token is what the backend checks.</summary>
internal sealed class GoogleLibHandler() : BrowserSignInHandler("GoogleSession")
{
    protected override OAuthRequest Request => new(SignInConfig.Instance.Google, "openid email", "id_token");

    protected override string Label => "Google";

    protected override void LogOutcome(Exception? failure) => Log.Info($"Google Authenticate: {failure is null}");
}
