namespace Varnhold.Server;

/// <summary>Someone known to a sign-in provider.</summary>
internal sealed record Login(ProviderType Provider, string Name);

/// <summary>The users of the three sign-in providers: their passwords, their tokens and their accounts.</summary>
internal sealed class Logins(Database database, TokenSigner signer, TimeProvider time)
{
    // A guest's password is a random GUID, which nobody can guess however cheap the hash is.
    private const int GuestRounds = 1_000;
    private const int ChosenPasswordRounds = 210_000;

    public static TimeSpan TokenLifetime(ProviderType provider) =>
        TimeSpan.FromDays(provider == ProviderType.CognitoUserPool ? 1 : 60);

    /// <summary>Whether the password is the user's. The first to use a name registers it.</summary>
    public bool SignIn(Login login, string password)
    {
        if (PasswordHash(login) is null)
        {
            var rounds = login.Provider == ProviderType.CognitoUserPool ? GuestRounds : ChosenPasswordRounds;
            var hash = Secrets.HashPassword(password, rounds);
            if (
                database.Execute($"INSERT OR IGNORE INTO logins VALUES ({login.Provider}, {login.Name}, {hash}, NULL)")
                > 0
            )
                return true;
        }
        return Secrets.IsPassword(password, PasswordHash(login)!);
    }

    public bool IsKnown(Login login) => PasswordHash(login) is not null;

    public string IssueToken(Login login) =>
        signer.Sign(new LoginToken(login, time.GetUtcNow() + TokenLifetime(login.Provider)));

    /// <summary>Whose token it is, or null when it is forged, expired or from another provider.</summary>
    public Login? OwnerOf(string token, ProviderType provider) =>
        signer.Verify<LoginToken>(token) is { } claims
        && claims.Login.Provider == provider
        && claims.Expires > time.GetUtcNow()
            ? claims.Login
            : null;

    public int? AccountOf(Login login) =>
        database.Int($"SELECT account FROM logins WHERE provider = {login.Provider} AND name = {login.Name}");

    public void Link(Login login, int accountId) =>
        database.Execute(
            $"UPDATE logins SET account = {accountId} WHERE provider = {login.Provider} AND name = {login.Name}"
        );

    private string? PasswordHash(Login login) =>
        database.Text($"SELECT password_hash FROM logins WHERE provider = {login.Provider} AND name = {login.Name}");

    private sealed record LoginToken(Login Login, DateTimeOffset Expires);
}
