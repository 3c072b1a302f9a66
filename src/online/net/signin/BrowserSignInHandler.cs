/*
 * Runs a provider's sign-in in the browser and offers its token until it expires or the player
 * logs out. Login takes up the stored session on first use and drops a pending attempt. It then
 * calls back at once for a live session, or starts OAuthFlow with a time limit and a box to cancel
 * it. The outcome returns through MainThread, is stored and logged, and ends in the callback.
 * Subclasses supply the request, the label and the log line.
 */
using System.Globalization;

namespace Varnhold.Utility.SocialAccount;

/// <summary>A provider whose sign-in happens in the browser. Its session outlives the run in the protected storage.</summary>
internal abstract class BrowserSignInHandler(string storageKey) : ISignInHandler
{
    private OAuthSession? _session;
    private CancellationTokenSource? _attempt;
    private Action? _withdrawDialog;
    private Action<bool>? _onLogin;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Without a session the comparison with null gives false, so a missing session and an expired
    /// one both count as signed out; HasLapsed tells them apart.
    /// </summary>
    public bool IsAuthenticated => _session?.Expiry > Clock.Calendar.GetUtcNow();

    public string Token => IsAuthenticated ? _session!.Token : "";

    public string AccessToken => Token;

    protected bool HasLapsed => _session is not null && !IsAuthenticated;

    protected abstract OAuthRequest Request { get; }

    /// <summary>What the log calls the provider.</summary>
    protected abstract string Label { get; }

    /// <summary>Takes up the session of an earlier run.</summary>
    public void Init()
    {
        Log.Info(IsInitialized ? $"{Label} Init already." : $"{Label} Init.");
        // A refusal by the storage leaves no session but still counts as initialized, so Init does
        // not read it again.
        if (!IsInitialized)
            GuestVault.Try(() => _session = Decode(Platform.Instance.Secrets.Read(storageKey)));
        IsInitialized = true;
    }

    /// <summary>One log-in is pending at a time: a new one replaces it, callback and all.</summary>
    public void Login(Action<bool> callback)
    {
        if (!IsInitialized)
            Init();
        Abandon();
        _onLogin = callback;
        Log.Info(IsAuthenticated ? $"{Label} login already." : $"{Label} login.");
        if (IsAuthenticated)
            ApplyLoginCallback(true);
        else
            OpenBrowser();
    }

    public void Logout()
    {
        _session = null;
        GuestVault.Try(() => Platform.Instance.Secrets.Delete(storageKey));
    }

    /// <param name="failure">Null on success.</param>
    protected abstract void LogOutcome(Exception? failure);

    private static string Encode(OAuthSession session) =>
        string.Create(CultureInfo.InvariantCulture, $"{session.Expiry.ToUnixTimeSeconds()} {session.Token}");

    /// <summary>
    /// Splitting into at most two parts keeps any later spaces in the token. "3600 abc" gives the
    /// token abc, expiring an hour after the Unix epoch. Null, text without a space or a first part
    /// that is no uint gives no session.
    /// </summary>
    private static OAuthSession? Decode(string? stored) =>
        stored?.Split(' ', 2) is [var expiry, var token]
        && uint.TryParse(expiry, CultureInfo.InvariantCulture, out var seconds)
            ? new(token, DateTimeOffset.FromUnixTimeSeconds(seconds))
            : null;

    private void OpenBrowser()
    {
        var patience = TimeSpan.FromSeconds(SignInConfig.Instance.PatienceSeconds);
        var attempt = _attempt = new CancellationTokenSource(patience, Clock.Calendar);
        // The game cannot see a closed browser tab, so the player needs a way to say so.
        _withdrawDialog = GlobalScene
            .GetInstance()
            .ShowCancelMessage(StringDefine.SYSTEM_MESSAGE, OnlineStrings.ContinueInBrowser, attempt.Cancel);
        MainThread.Instance.WhenDone(
            OAuthFlow.Start(Request, attempt.Token),
            signIn =>
            {
                // Abandon clears _attempt and a new log-in sets its own, so the end of a replaced
                // attempt is ignored here. A time-out or the player's cancel leaves _attempt in
                // place and gets through as a failure.
                if (attempt == _attempt)
                    OnLoginCallback(signIn);
            }
        );
    }

    private void OnLoginCallback(Task<OAuthSession> signIn)
    {
        Abandon();
        if (signIn.IsCompletedSuccessfully)
        {
            _session = signIn.Result;
            GuestVault.Try(() => Platform.Instance.Secrets.Write(storageKey, Encode(_session)));
            LogOutcome(null);
        }
        else
        {
            // A cancelled task has no Exception, so a cancel or time-out is logged as an
            // OperationCanceledException.
            LogOutcome(signIn.Exception?.InnerException ?? new OperationCanceledException());
            GlobalScene.GetInstance().ShowInstantMessage(OnlineStrings.SignInNotCompleted);
        }
        ApplyLoginCallback(signIn.IsCompletedSuccessfully);
    }

    private void Abandon()
    {
        _attempt?.Cancel();
        _attempt?.Dispose();
        _withdrawDialog?.Invoke();
        (_attempt, _withdrawDialog) = (null, null);
    }

    private void ApplyLoginCallback(bool signedIn)
    {
        // Cleared before the call, so that a callback which logs in again does not lose the new
        // callback it registers.
        var callback = _onLogin;
        _onLogin = null;
        callback?.Invoke(signedIn);
    }
}
