using System.Collections.Concurrent;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// A headless client in a scope of its own, which the thread stays in until it is disposed. An error in its log fails
/// the test at the next frame, or at the end, unless the test expects it.
/// </summary>
public class TestClient : ClientDriver, IDisposable
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("varnhold-test-");
    private readonly ConcurrentQueue<LogNotice> _log = new();
    private readonly ConcurrentQueue<LogNotice> _unchecked = new();
    private readonly List<string> _expected = [];
    private readonly List<string> _allowed = [];
    private readonly ClientScope.Visit? _visit;

    /// <param name="enter">Pass false for one of several clients; each call of the driver enters its own scope.</param>
    public TestClient(bool enter = true)
        : base(new ClientScope())
    {
        _visit = enter ? Scope.Enter() : null;
        Scope.Set(Platform.Headless(_cache.FullName));
        Scope.Get<Log>().Written += notice =>
        {
            _log.Enqueue(notice);
            if (notice.IsError)
                _unchecked.Enqueue(notice);
        };
    }

    public IReadOnlyCollection<LogNotice> Logged => _log;

    /// <summary>Allows errors that contain this text, and demands that one is logged before the test ends.</summary>
    public TestClient ExpectError(string part)
    {
        _expected.Add(part);
        return this;
    }

    /// <summary>Allows errors that contain this text, whether or not one comes.</summary>
    public TestClient AllowError(string part)
    {
        _allowed.Add(part);
        return this;
    }

    /// <summary>Puts widgets on a new canvas of 1920 by 1080 units and runs a frame.</summary>
    public SceneObject Show(params SceneObject[] widgets)
    {
        using var visit = Scope.Enter();
        var canvas = new SceneObject("Canvas", widgets).With(new CanvasFit()).With(new Canvas());
        Scenes.Instance.Active.Add(canvas);
        Step();
        return canvas;
    }

    public override void RunFrame(float seconds)
    {
        base.RunFrame(seconds);
        FailOnUnexpectedError();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Scope.Dispose();
        _visit?.Dispose();
        if (Directory.Exists(_cache.FullName))
            _cache.Delete(recursive: true);
        FailOnUnexpectedError();
        if (_expected.Find(part => !_log.Any(notice => notice.IsError && notice.Message.Contains(part))) is { } missing)
            throw new DriverException($"No error containing \"{missing}\" was logged.");
    }

    private void FailOnUnexpectedError()
    {
        while (_unchecked.TryDequeue(out var error))
        {
            if (_expected.Concat(_allowed).Any(error.Message.Contains))
                continue;
            // One report is enough, and a second one from Dispose would hide it.
            _unchecked.Clear();
            _expected.Clear();
            throw new DriverException($"An error was logged: {error.Message}\n{error.StackTrace}");
        }
    }
}
