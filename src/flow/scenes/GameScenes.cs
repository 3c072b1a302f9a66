namespace Varnhold.Flow;

/// <summary>What each scene holds when it is loaded.</summary>
internal static class GameScenes
{
    public static void Register(Scenes scenes, GameManager manager)
    {
        Add(SceneType.Init, () => Start(manager));
        Add(SceneType.Logo, () => [LogoLayout.Build()]);
        Add(SceneType.Login, () => [MainLoginUIController.Build()]);
        Add(SceneType.Lobby, LobbyScene.Build);

        // The match fills these itself, once it has drawn its map.
        Add(SceneType.Stage, () => []);
        Add(SceneType.StageMagma, () => []);

        // A screen is loaded before the last one goes, and what it makes meanwhile must not go with that one.
        scenes.SceneLoaded += scene =>
        {
            if ((SceneType)scene.Index is SceneType.Login or SceneType.Lobby)
                scenes.Active = scene;
        };

        void Add(SceneType type, Func<IEnumerable<SceneObject>> roots) => scenes.Register((int)type, $"{type}", roots);
    }

    private static IEnumerable<SceneObject> Start(GameManager manager) =>
        [
            GlobalSceneLayout.Build(),
            new SceneObject("GameManager").With(manager),
            new SceneObject("WakeLockManager").With(new WakeLockManager()),
        ];
}
