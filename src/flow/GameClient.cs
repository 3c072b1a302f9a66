using Varnhold.EcsSystem;

namespace Varnhold.Flow;

/// <summary>Turns a scope that has a platform into a running game.</summary>
public static class GameClient
{
    /// <param name="contentReady">
    /// Runs just before the first state. Nothing may touch the account earlier: it needs the design tables, which some
    /// builds must first download.
    /// </param>
    public static void Start(Action? contentReady = null)
    {
        ClientScope.Current.Set<IScreenNavigator>(new ScreenNavigator());
        MatchTemplates.Register(Resources.Instance);
        UITemplates.Register();
        GameScenes.Register(Scenes.Instance, new GameManager { ContentReady = contentReady });
        Scenes.Instance.Load((int)SceneType.Init);
    }
}
