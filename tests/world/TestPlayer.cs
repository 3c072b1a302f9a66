using Varnhold.Ecs;
using Varnhold.Flow;
using Varnhold.Utility;

namespace Varnhold.Tests.Support;

/// <summary>One whole client in a <see cref="TestWorld"/>. The test is not in its scope: use Do and Read to get there.</summary>
public sealed class TestPlayer : TestClient
{
    internal TestPlayer(TestWorld world, TestDevice device)
        : base(enter: false)
    {
        (World, Device) = (world, device);
        Patience = TimeSpan.FromSeconds(20);
        Scope.Set<TimeProvider>(world.Time);
        Scope.Set(
            Scope.Require<Platform>() with
            {
                KeyValues = device.KeyValues,
                Secrets = device.Secrets,
                Web = device,
            }
        );
        Do(() => ConfigManager.ConnectionConfig.ServerUrl = world.Server.Address.ToString());
    }

    public TestWorld World { get; }

    /// <summary>The client's own copy of the account.</summary>
    public DataStorage Record => Read(() => AccountManager.Instance.Db);

    public int Id => Record.Id;

    /// <summary>The text of the system dialog, while one is open. Its buttons are "OK", "Yes" and "No".</summary>
    public string? Message => Scope.Get<GlobalScene>().SystemMsgHandler.Current?.MsgContent;

    /// <summary>The addresses that the game has opened in the player's browser.</summary>
    public IReadOnlyList<string> OpenedPages => ((HeadlessBrowser)Scope.Require<Platform>().Browser).Opened;

    /// <summary>Whether the lobby is up, with nothing loading and no search under way.</summary>
    public bool IsInLobby => State is LoginState && !IsLoading;

    public bool IsLoading =>
        Scope.Get<GlobalScene>() is { IsLoadingPanelOpen: true } or { IsSmallLoadingPanelOpen: true };

    /// <summary>Whether a match is running and shown, its opening included.</summary>
    public bool IsInMatch => State is StageState && !IsLoading;

    public bool HasFinishedMatch => State is StageFinishState;

    public StageDataComponent Stage => Read(() => Contexts.Stage.GetUnique<StageDataComponent>());

    /// <summary>The player's own hero in the running match.</summary>
    public EcsEntity Hero =>
        Read(StageEntitiesHelper.GetPlayerEntity) ?? throw new DriverException("No hero is in play.");

    public uint MatchFrame => Stage.Lockstep.CurrentFrame;

    /// <summary>How the match ended on this client. It is the same on all that stayed in step.</summary>
    public (uint Frames, TeamType Winner, uint Checksum) Outcome =>
        (Stage.EndFrames, Stage.WinnerIndex, Read(() => Contexts.Default.GetUnique<ChecksumComponent>().Checksum));

    internal TestDevice Device { get; }

    internal GameState? State =>
        Scope
            .Get<Scenes>()
            .Persistent.Roots.Select(root => root.Get<GameManager>())
            .OfType<GameManager>()
            .Single()
            .CurrentState;

    /// <summary>Keeps what the device would keep on disk in a file, for a game started again in another process.</summary>
    public void SaveDevice(string file) => Device.Save(file);

    /// <summary>A row of the string table, in this client's language.</summary>
    public string Text(int stringId) => Read(() => StringHelper.GetString(stringId));

    /// <summary>Runs this client alone up to the log-in screen, so that the others lose no time over it.</summary>
    public TestPlayer SkipLogo()
    {
        for (var frame = 0; frame < 300 && State is not LoginAccountState; frame++)
            RunFrame(2 * FrameSeconds);
        return this;
    }

    /// <summary>From the logo or the log-in screen into the lobby, with the account that the device remembers.</summary>
    public TestPlayer LogInAgain()
    {
        SkipLogo().Click("Start");
        return UntilInLobby();
    }

    public TestPlayer UntilInLobby()
    {
        Until(() => IsInLobby && ServerController.Instance.SocialServerConnector.IsConnect, what: "the lobby");
        return this;
    }

    /// <summary>Answers the sign-in page that the game opens for a provider, always as the same person.</summary>
    public void SignInInBrowser()
    {
        Until(() => OpenedPages.Count > 0, what: "the sign-in page");
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var form = new FormUrlEncodedContent([
            new("name", "kestrel"),
            new("password", "falcon-9"),
            new("action", "allow"),
        ]);
        browser.PostAsync(OpenedPages[^1], form).Result.EnsureSuccessStatusCode();
    }

    internal void AwaitAnswers() =>
        Task.WaitAny(
            Task.WhenAll(
                Device.InFlight,
                Read(() => Scope.Find<AccountManager>()?.Lambda.InFlight ?? Task.CompletedTask)
            )
        );
}
