namespace Varnhold.Foundation;

/// <summary>One change of scenes: the new ones are loaded, one at a time, and only then are the old ones unloaded.</summary>
public sealed class SceneLoader(IEnumerable<SceneType>? loadedScenes, IEnumerable<SceneType>? unloadedScenes)
{
    private readonly Queue<SceneType> _toLoad = new(loadedScenes ?? []);
    private readonly Queue<SceneType> _toUnload = new(unloadedScenes ?? []);

    public bool Done { get; private set; }

    public void Run()
    {
        var scenes = Scenes.Instance;
        while (_toLoad.TryDequeue(out var scene))
        {
            if (scenes.IsLoaded((int)scene))
                continue;
            scenes.SceneLoaded += Continue;
            scenes.BeginLoad((int)scene);
            return;
        }
        while (_toUnload.TryDequeue(out var scene))
        {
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
        Scenes.Instance.SceneLoaded -= Continue;
        Scenes.Instance.SceneUnloaded -= Continue;
        Run();
    }
}
