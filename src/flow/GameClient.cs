using Varnhold.EcsSystem;

namespace Varnhold.Flow;

/// <summary>Turns a scope that has a platform into a running game.</summary>
public static class GameClient
{
    public static void Start()
    {
        ClientScope.Current.Set<IScreenNavigator>(new ScreenNavigator());
        MatchTemplates.Register(Resources.Instance);
        UITemplates.Register();
        GameScenes.Register(Scenes.Instance);
        Scenes.Instance.Load((int)SceneType.Init);
    }
}
