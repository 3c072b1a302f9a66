/*
 * Carries a browser sign-in from the form to a token. Ask shows the form, DecideAsync checks what
 * was posted, stores a Grant under a new code and sends the browser back with that code, and
 * Redeem trades the code for a token. Grants live only in memory, so a restart voids the codes not
 * yet redeemed. DecideAsync tests the input first, then the limits on new names and wrong
 * passwords, and reaches the password hashing last, so that refused attempts do not get that far.
 */
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>Stands in for the two social providers, with names and passwords that exist only on this server.</summary>
internal sealed class SignInService(Logins logins, TimeProvider time)
{
    private const int MostNameLength = 32;
    private const int LeastPasswordLength = 6;
    private const int MostPasswordLength = 128;

    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);

    /// <summary>
    /// How many codes not yet redeemed one address may hold: a household signs in a few games at once, and each redeems
    /// its code at once. A program that signs in again and again only lets its oldest codes go.
    /// </summary>
    public const int MostCodesPerAddress = 8;

    /// <summary>
    /// Keyed by code. Expired grants stay until the next successful sign-in sweeps them out, which
    /// is why Redeem checks the expiry itself.
    /// </summary>
    private readonly ConcurrentDictionary<string, Grant> _grants = [];
    private readonly WrongPasswords _wrongPasswords = new(time);
    private readonly NewNames _newNames = new(time);
    private readonly HashingGate _hashing = HashingGate.ForThisMachine();
    /// <summary>
    /// Numbers the grants in order of issue, which tells their age even when two share a clock
    /// reading.
    /// </summary>
    private long _issued;

    private static WebReply Unsound =>
        Page.Of("This link does not work", "<p>Go back to the game and start signing in again.</p>", 400);

    public WebReply Ask(string provider, IQueryCollection query) =>
        AuthorizationRequest.From(provider, query) is { } request ? Form(request) : Unsound;

    /// <param name="readForm">Reads the body, once the request is known to be the game's.</param>
    public async Task<WebReply> DecideAsync(
        string provider,
        IQueryCollection query,
        Func<Task<IFormCollection>> readForm,
        IPAddress? address
    )
    {
        // The form posts back to its own URL, so the query is there again and is checked afresh
        // instead of being remembered from Ask.
        if (AuthorizationRequest.From(provider, query) is not { } request)
            return Unsound;
        var form = await readForm();
        // Comes before the checks on name and password, so that Cancel works with empty fields.
        if (form["action"] == "deny")
            return request.Return("error", "access_denied");

        // Trimming and lower-casing make " Anna " and "anna" one account. The password is taken
        // exactly as typed.
        var (name, password) = (form["name"].ToString().Trim().ToLowerInvariant(), form["password"].ToString());
        if (name.Length > MostNameLength || !Profile.NamePattern.IsMatch(name))
            return Form(request, $"A name is up to {MostNameLength} letters, digits and underscores.");
        if (password.Length is < LeastPasswordLength or > MostPasswordLength)
            return Form(request, $"A password has {LeastPasswordLength} to {MostPasswordLength} characters.");
        var login = new Login(request.Provider, name);
        // The first to use a name registers it, so a name that we have not met counts as guests do.
        if (!logins.IsKnown(login) && !_newNames.TryAdd(address ?? IPAddress.None))
            return Busy(request);
        var (nameKey, addressKey) = (WrongPasswords.KeyOf(login), WrongPasswords.KeyOf(address ?? IPAddress.None));
        // A result is the time still to wait; null means that the attempt has begun and must be
        // closed with End, whatever happens next.
        if (_wrongPasswords.TryBegin(nameKey, addressKey) is { } wait)
        {
            // Rounded up, so that 0.2 seconds becomes 1 and nobody is told to come back too early.
            var seconds = (int)Math.Ceiling(wait.TotalSeconds);
            return Form(request, $"Too many attempts. Try again in {seconds} seconds.", 429) with
            {
                Header = ("Retry-After", seconds.ToString(CultureInfo.InvariantCulture)),
            };
        }
        // Both start as false, so if the hashing throws, the finally block reports null, meaning
        // no verdict, and not a wrong password.
        var (isLetIn, isRight) = (false, false);
        try
        {
            (isLetIn, isRight) = await _hashing.RunAsync(() => logins.SignIn(login, password));
        }
        finally
        {
            _wrongPasswords.End(isLetIn ? isRight : null, nameKey, addressKey);
        }
        if (!isLetIn)
            return Busy(request);
        if (!isRight)
            return Form(request, "That name is in use with another password.");

        var now = time.GetUtcNow();
        var from = address ?? IPAddress.None;
        foreach (var stale in _grants.Where(grant => grant.Value.Expires <= now))
            _grants.TryRemove(stale);
        var fromThere = _grants.Where(grant => grant.Value.From.Equals(from)).OrderBy(grant => grant.Value.Number);
        // Leaves the newest seven from this address, so that the code added below makes eight.
        // With eight held, SkipLast(7) yields just the oldest. ToList fixes the selection before
        // anything is removed.
        foreach (var oldest in fromThere.SkipLast(MostCodesPerAddress - 1).ToList())
            _grants.TryRemove(oldest);
        var code = Secrets.New();
        // Requests may run side by side, so the counter is raised atomically.
        _grants[code] = new Grant(request, login, from, Interlocked.Increment(ref _issued), now + CodeLifetime);
        return request.Return("code", code);
    }

    public WebReply Redeem(string provider, IFormCollection form)
    {
        if (form["grant_type"] != "authorization_code")
            return WebReply.Json(new { error = "unsupported_grant_type" }, 400);
        // PKCE's S256 method: the base64url SHA-256 of the verifier must equal the challenge that
        // the game sent when it opened the form.
        var challenge = Base64Url.EncodeToString(Secrets.Sha256(form["code_verifier"].ToString()));
        // TryRemove comes first, so any attempt uses the code up, even one that fails a later
        // check. Of two simultaneous requests with one code, only one gets the grant.
        if (
            !_grants.TryRemove(form["code"].ToString(), out var grant)
            || grant.Expires <= time.GetUtcNow()
            || grant.Request.Provider != AuthorizationRequest.ProviderAt(provider)
            || form["client_id"] != AuthorizationRequest.ClientId
            || form["redirect_uri"] != grant.Request.RedirectUri
            || !Secrets.Match(grant.Request.Challenge, challenge)
        )
            return WebReply.Json(new { error = "invalid_grant" }, 400);

        var token = logins.IssueToken(grant.Login);
        var lifetime = (int)Logins.TokenLifetime(grant.Login.Provider).TotalSeconds;
        return WebReply.Json(
            new
            {
                access_token = token,
                id_token = token,
                token_type = "Bearer",
                expires_in = lifetime,
            }
        );
    }

    private static WebReply Busy(AuthorizationRequest request) =>
        Form(request, "The server is busy. Try again in a moment.", 503);

    /// <summary>
    /// Without a problem the status is 200 and the status argument is ignored. The problem text is
    /// not encoded, so pass only fixed wording and numbers, as the callers here do, and never what
    /// a player typed.
    /// </summary>
    private static WebReply Form(AuthorizationRequest request, string? problem = null, int status = 400) =>
        Page.Of(
            "Local sign-in",
            $"""
            <p><b>This is not {request.Provider}.</b> It is a stand-in on your Varnhold server, so do not enter a real
            {request.Provider} password. Make up a name and a password; the same pair finds your account again.</p>
            {(problem is null ? "" : $"<p class=\"problem\">{problem}</p>")}
            <form method="post">
            <label>Name<input name="name" maxlength="{MostNameLength}" autocomplete="off" required autofocus></label>
            <label>Password<input name="password" type="password" minlength="{LeastPasswordLength}" required></label>
            <button name="action" value="allow">Sign in</button>
            <button name="action" value="deny" formnovalidate>Cancel</button>
            </form>
            """,
            problem is null ? 200 : status
        );

    /// <summary>
    /// Request is kept so that Redeem can compare provider, redirect address and challenge; From
    /// and Number serve the limit per address.
    /// </summary>
    private sealed record Grant(
        AuthorizationRequest Request,
        Login Login,
        IPAddress From,
        long Number,
        DateTimeOffset Expires
    );
}
