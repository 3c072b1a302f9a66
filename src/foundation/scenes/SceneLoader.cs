/*
 * Run starts at most one load or unload, listens for its end and returns; Continue then stops
 * listening and calls Run again, so both queues drain step by step until Done is set.
 */
namespace Varnhold.Foundation;

/// <summary>One change of scenes: the new ones are loaded, one at a time, and only then are the old ones unloaded.</summary>
public sealed class SceneLoader(IEnumerable<SceneType>? loadedScenes, IEnumerable<SceneType>? unloadedScenes)
{
    private readonly Queue<SceneType> _loadedSceneTypes = new(loadedScenes ?? []);
    private readonly Queue<SceneType> _unloadedSceneTypes = new(unloadedScenes ?? []);

    public bool Done { get; private set; }

    public void Run()
    {
        var scenes = Scenes.Instance;
        while (_loadedSceneTypes.TryDequeue(out var scene))
        {
            if (scenes.IsLoaded((int)scene))
                continue;
            scenes.SceneLoaded += Continue;
            scenes.BeginLoad((int)scene);
            return;
        }
        while (_unloadedSceneTypes.TryDequeue(out var scene))
        {
            // The only scene still loaded is skipped, not unloaded, and leaves the queue for good.
            if (!scenes.IsLoaded((int)scene) || scenes.Loaded.Count == 1)
                continue;
            scenes.SceneUnloaded += Continue;
            scenes.BeginUnload((int)scene);
            return;
        }
        Done = true;
    }

    private void Continue(Scene scene)
    {
        // Either phase may have led here, and removing a handler that is not attached does
        // nothing.
        Scenes.Instance.SceneLoaded -= Continue;
        Scenes.Instance.SceneUnloaded -= Continue;
        Run();
    }
}
