namespace Varnhold.Server;

/// <summary>The functions that lead from a sign-in provider to an account.</summary>
internal sealed class LoginFunctions(Backend backend, Logins logins)
{
    private const int MostCredentialLength = 128;

    private readonly NewNames _newGuests = new(backend.Options.Time);

    // A name that we have not met is registered as it stands, so that a stored guest is not locked out when the
    // server's data has been replaced or lost.
    public object ClaimGuest(Invocation call)
    {
        var name = call.Body.Has("Username") ? call.Body.Text("Username") : $"guest_{Secrets.New()}";
        var password = call.Body.Text("Password");
        Refusal.Unless(
            name.Length is > 0 and <= MostCredentialLength && password.Length is > 0 and <= MostCredentialLength,
            ResponseCode.BadRequest
        );
        var guest = new Login(ProviderType.CognitoUserPool, name);
        if (!logins.IsKnown(guest))
            Refusal.Unless(_newGuests.TryAdd(call.From), ResponseCode.ServerBusy);
        Refusal.Unless(logins.SignIn(guest, password), ResponseCode.GuestRefused);

        // A guest renews its tokens with its password, so there is nothing for a refresh token to do.
        var token = logins.IssueToken(guest);
        return new
        {
            UpdateData = new
            {
                Username = name,
                IdToken = token,
                AccessToken = token,
                RefreshToken = "",
            },
        };
    }

    public object LogIn(Invocation call)
    {
        var login = OwnerOf(call.Body, "Token", "Provider");
        Refusal.Unless(call.Logins.Contains(login), ResponseCode.TokenExpired);
        return backend.Database.Atomically(() =>
        {
            var id = logins.AccountOf(login) ?? backend.Accounts.Create();
            logins.Link(login, id);
            var idCode = backend.Sessions.Begin(id, backend.Options.Time.GetUtcNow());
            return new { LoginGameMetadata = new { Id = id, IdCode = idCode } };
        });
    }

    // The first log-in keeps its link, so that a binding whose reply was lost can safely be sent again.
    public object Bind(Invocation call)
    {
        var first = OwnerOf(call.Body, "Token", "Provider");
        var second = OwnerOf(call.Body, "BindingToken", "BindingProvider");
        var overwrite = call.Body.Flag("Overwrite");
        Refusal.Unless(call.Logins.Contains(second), ResponseCode.TokenExpired);
        return backend.Database.Atomically(() =>
        {
            var id = logins.AccountOf(first) ?? throw new Refusal(ResponseCode.NothingToBind);
            Refusal.Unless(overwrite || (logins.AccountOf(second) ?? id) == id, ResponseCode.AlreadyBound);
            logins.Link(second, id);
            return new { };
        });
    }

    private Login OwnerOf(Fields body, string tokenKey, string providerKey) =>
        logins.OwnerOf(body.Text(tokenKey), (ProviderType)body.Int(providerKey))
        ?? throw new Refusal(ResponseCode.TokenExpired);
}
