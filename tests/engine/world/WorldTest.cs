/*
 * Gives engine tests a client of their own with content held in memory. The constructor enters a
 * fresh scope, makes the test itself the content source and starts gathering log notices. Spawn
 * then turns text into a live object by way of Files, Step advances the game loop at 60 frames a
 * second, and Seen collects what a camera sees into a new frame. Dispose fails a test that logged
 * an error.
 */
using System.Numerics;
using System.Text;

namespace Varnhold.Engine.Tests;

/// <summary>A fresh client whose content is what the test writes, and which may log no error.</summary>
public abstract class WorldTest : IDisposable, IContentSource
{
    private readonly ClientScope _scope = new();
    private readonly ClientScope.Visit _visit;
    private readonly List<LogNotice> _log = [];

    protected WorldTest()
    {
        _visit = _scope.Enter();
        Resources.Instance.Source = this;
        Log.Instance.Written += _log.Add;
    }

    protected Dictionary<string, string> Files { get; } = [];

    public void Dispose()
    {
        // The log is checked after both disposals, so an error noted while the client is taken
        // down counts too.
        _scope.Dispose();
        _visit.Dispose();
        Assert.DoesNotContain(_log, notice => notice.IsError);
        GC.SuppressFinalize(this);
    }

    byte[]? IContentSource.Read(string file) =>
        Files.TryGetValue(file, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>
    /// The folder is ignored, so a listing holds the names of all files.
    /// </summary>
    IEnumerable<string> IContentSource.List(string folder) => Files.Keys;

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Instance.Step(1f / 60);
    }

    protected static Camera CameraAt(Vector3 position)
    {
        var camera = Scenes.Instance.Active.Add(new SceneObject("Camera")).Add<Camera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    protected static WorldFrame Seen(Camera camera)
    {
        var frame = new WorldFrame();
        World.Instance.Collect(camera, new Vector2(1280, 720), frame);
        return frame;
    }

    protected static void Near(Vector3 expected, Vector3? actual, float within = 0.01f) =>
        Assert.True(actual is { } point && Vector3.Distance(expected, point) <= within, $"{actual} is not {expected}");

    /// <summary>
    /// The text must be stored before Load asks for it. The name is loaded without its extension,
    /// so Room/Hall.json is asked for as Room/Hall.
    /// </summary>
    protected SceneObject Spawn(string file, string text)
    {
        Files[file] = text;
        return Resources.Instance.Load<Template>(Path.ChangeExtension(file, null))!.Copy();
    }
}
