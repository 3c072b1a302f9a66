using Microsoft.Extensions.Time.Testing;
using Varnhold.Tests.Support;

namespace Varnhold.Online.Tests;

/// <summary>A headless client that pumps its connections every frame and notes what the player would be shown.</summary>
internal sealed class OnlineClient : TestClient, IScreenNavigator
{
    /// <param name="serverUrl">Without one the client is offline, and sends no bug reports.</param>
    public OnlineClient(string? serverUrl = null, bool enter = true)
        : base(enter)
    {
        using var visit = Scope.Enter();
        Patience = TimeSpan.FromSeconds(90);
        Scope.Set<TimeProvider>(Time);
        Scope.Set<IScreenNavigator>(this);
        Scope.Set(Platform.Instance with { Device = new() { IsNetworkReachable = () => serverUrl is not null } });
        ConfigManager.ConnectionConfig.ServerUrl = serverUrl ?? "http://127.0.0.1:1";
        Overlay.InstantMessageShown += Toasts.Add;
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public List<string> Toasts { get; } = [];
    public List<string> Screens { get; } = [];
    public List<ScriptedServer> Servers { get; } = [];

    public AccountManager Account => AccountManager.Instance;
    public DataStorage Db => Account.Db;
    public GlobalScene Overlay => GlobalScene.GetInstance();
    public SystemMessageObject? Dialog => Overlay.SystemMsgHandler.Current;
    public MemoryKeyValueStore PlainStore => (MemoryKeyValueStore)Platform.Instance.KeyValues;
    public MemorySecretStore SecretStore => (MemorySecretStore)Platform.Instance.Secrets;
    public List<string> BrowserPages => ((HeadlessBrowser)Platform.Instance.Browser).Opened;
    public string WholeLog => string.Join('\n', Logged.Select(line => line.Message + line.StackTrace));

    public override void RunFrame(float seconds)
    {
        Servers.ForEach(server => server.Poll());
        ServerController.Instance.Update();
        base.RunFrame(seconds);
    }

    /// <summary>Notes each of these events from now on, as its name and arguments.</summary>
    public List<string> Record(params GameEventType[] types)
    {
        List<string> heard = [];
        foreach (var type in types)
            GameEventManager.Instance.AddListener(type, e => heard.Add(string.Join(' ', [type, .. e.Arguments])));
        return heard;
    }

    /// <summary>Starts an operation and runs frames until it calls back, which must be on this thread.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        var results = Start(operation);
        Until(() => results.Count > 0);
        return Assert.Single(results);
    }

    public List<T> Start<T>(Action<Action<T>> operation)
    {
        List<T> results = [];
        var thread = Environment.CurrentManagedThreadId;
        operation(result =>
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            results.Add(result);
        });
        return results;
    }

    /// <summary>Waits for a dialog, checks that it is the named row's, and presses OK.</summary>
    public void ConfirmRow(string name)
    {
        Until(() => Dialog is not null);
        var row = ResponseRows.Table.GetDataByName(name)!;
        Assert.Equal(StringHelper.Format(row.MessageId, row.Id), Dialog!.MsgContent);
        Overlay.SystemMsgHandler.Confirm();
    }

    public void UntilLogged(string text) => Until(() => WholeLog.Contains(text, StringComparison.Ordinal), what: text);

    void IScreenNavigator.GoToLogo() => Screens.Add("logo");

    void IScreenNavigator.GoToLogin() => Screens.Add("login");

    void IScreenNavigator.GoToLobby() => Screens.Add("lobby");
}
