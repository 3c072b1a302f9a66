/*
 * Checks the order in which SceneLoader changes scenes, with Login loaded at the start. Scene
 * events are recorded as +name and -name after that first load, so the list holds only what the
 * loader did. With nothing to change it is done right after Run; otherwise the client steps until
 * it is.
 */
namespace Varnhold.Foundation.Tests;

public sealed class SceneLoaderTests : ClientTest
{
    /// <summary>
    /// Stage is not loaded in the first case, so there is nothing to unload; Login is already
    /// loaded in the second, so it is not loaded again; in the third it is the only scene and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { SceneType.Lobby }, new[] { SceneType.Stage, SceneType.Login }, "+Lobby -Login")]
    [InlineData(new[] { SceneType.Login, SceneType.Stage, SceneType.StageMagma }, null, "+Stage +StageMagma")]
    [InlineData(null, new[] { SceneType.Login }, "")]
    public void New_scenes_load_before_old_ones_go_and_the_last_scene_stays(
        SceneType[]? load,
        SceneType[]? unload,
        string expected
    )
    {
        foreach (var scene in Enum.GetValues<SceneType>())
            Scenes.Instance.Register((int)scene, scene.ToString(), () => []);
        Scenes.Instance.Load((int)SceneType.Login);
        var changes = new List<string>();
        Scenes.Instance.SceneLoaded += scene => changes.Add($"+{scene.Name}");
        Scenes.Instance.SceneUnloaded += scene => changes.Add($"-{scene.Name}");
        var loader = new SceneLoader(load, unload);

        loader.Run();
        Assert.Equal(expected == "", loader.Done);
        Client.Until(() => loader.Done);

        Assert.Equal(expected, string.Join(' ', changes));
    }
}
