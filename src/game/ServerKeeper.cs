using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.GameDefine;
using Varnhold.Server;
using Varnhold.Utility.Network;

namespace Varnhold.Game;

/// <summary>
/// Sees to it that this machine has a server: the one that answers if there is one, otherwise one that it starts.
/// </summary>
internal sealed class ServerKeeper(ServerOptions options, ServerKeeper.Hosting hosting) : Behaviour
{
    private const float SecondsBetweenChecks = 3;

    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<LocalServer?>? _hosting;

    /// <summary>Makes sure that a server answers on the options' port; gives the server when it is this process's own.</summary>
    public delegate Task<LocalServer?> Hosting(ServerOptions options);

    /// <summary>
    /// A server in a process of its own, which outlives this game so that a match goes on when the game is gone, and
    /// ends by itself once nobody uses it.
    /// </summary>
    public static readonly Hosting InItsOwnProcess = async options =>
    {
        await ServerProcess.StartUnlessRunningAsync(ServerLaunch.OfThisGame(), options).ConfigureAwait(false);
        return null;
    };

    public static void Install(ServerOptions options, Hosting hosting)
    {
        var log = Log.Instance;
        var keeper = new ServerKeeper(
            options with
            {
                OnFault = fault => log.Write(LogSeverity.Exception, fault.Message, fault.ToString()),
                Log = (level, text) =>
                    log.Write(
                        level switch
                        {
                            ServerLogLevel.Warning => LogSeverity.Warning,
                            ServerLogLevel.Error => LogSeverity.Error,
                            _ => LogSeverity.Info,
                        },
                        $"[Server] {text}"
                    ),
            },
            hosting
        );
        var platform = Platform.Instance;
        ClientScope.Current.Set(platform with { Web = new WebOnceReady(platform.Web, keeper._ready.Task) });
        new SceneObject("ServerKeeper").With(keeper).KeepAcrossLoads();
    }

    protected override void OnStarted() => Host(then: null);

    protected override void OnDestroyed() =>
        _hosting
            ?.ContinueWith(
                start =>
                    start is { IsCompletedSuccessfully: true, Result: { } server }
                        ? server.DisposeAsync().AsTask()
                        : Task.CompletedTask,
                TaskScheduler.Default
            )
            .Unwrap()
            .Wait();

    // Whatever else has failed, or fails while this is up, has the same cause, and none of its dialogs can mend that.
    private static void Tell(string message, Action onOk)
    {
        var overlay = GlobalScene.GetInstance();
        overlay.SystemMsgHandler.Clear();
        overlay.ShowOkMessage(
            StringHelper.GetString(StringDefine.SYSTEM_MESSAGE),
            message,
            () =>
            {
                overlay.SystemMsgHandler.Clear();
                onOk();
            }
        );
    }

    private void Host(Action? then)
    {
        // Starting a process or a server takes a while, and the frames go on meanwhile.
        _hosting = Task.Run(() => hosting(options));
        MainThread.Instance.WhenDone(
            _hosting,
            start =>
            {
                if (!start.IsCompletedSuccessfully)
                {
                    Explain(start.Exception?.InnerException ?? new TimeoutException(), retry: () => Host(then));
                    return;
                }
                _ready.TrySetResult();
                if (start.Result is null)
                    StartTask(WatchServer());
                then?.Invoke();
            }
        );
    }

    private static void Explain(Exception failure, Action retry)
    {
        Log.Warning(failure.Message);
        Tell(
            failure switch
            {
                PortsTakenException taken => StringHelper.Format(HostingStrings.PortTaken, taken.Port),
                ServerInUseException => StringHelper.GetString(HostingStrings.InUseByOtherVersion),
                _ => StringHelper.Format(HostingStrings.CannotStart, failure.Message),
            },
            retry
        );
    }

    // Asking also tells a server that this game still needs it, though it may have no other connection to it.
    private IEnumerable<Wait> WatchServer()
    {
        var address = new Uri(ConfigManager.ConnectionConfig.ServerUrl);
        Task<bool> answers;
        do
        {
            yield return Wait.Seconds(SecondsBetweenChecks);
            answers = Task.Run(() => LocalServer.AnswersAsync(address));
            yield return Wait.Until(() => answers.IsCompleted);
        } while (answers.Result);

        // The other player may only be restarting, and the accounts are in their files, so taking over is a choice.
        Tell(StringHelper.GetString(HostingStrings.HostGone), () => Host(then: LogInAgain));
    }

    private static void LogInAgain()
    {
        BackgroundMusicManager.Instance.Stop();
        ClientScope.Current.Require<IScreenNavigator>().GoToLogin();
    }

    /// <summary>The log-in screen begins with web pages, so a server that starts slowly holds it behind its panel.</summary>
    private sealed class WebOnceReady(IWeb web, Task ready) : IWeb
    {
        public async Task<WebReply> Get(string address, Action<float>? progress = null)
        {
            await ready.ConfigureAwait(false);
            return await web.Get(address, progress).ConfigureAwait(false);
        }
    }
}

internal static class HostingStrings
{
    public const int PortTaken = 21010;
    public const int CannotStart = 21011;
    public const int HostGone = 21012;
    public const int InUseByOtherVersion = 21013;
}
