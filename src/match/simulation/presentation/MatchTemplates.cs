namespace Varnhold.EcsSystem;

/// <summary>Registers the match's assets that are built in code.</summary>
public static class MatchTemplates
{
    /// <summary>The scenery of the loaded map.</summary>
    public const string Arena = "Stage/Arena";

    /// <summary>The scenery of the map on which skills are demonstrated.</summary>
    public const string DemoStage = "Stage/DemoStage";

    internal const string Camera = "Stage/Camera";
    internal const string CameraConfig = "Stage/CameraConfig";

    public static void Register(Resources resources)
    {
        // The camera follows the player to within a few cells of the edges, so that what stands there keeps clear of
        // the controls in the lower corners of the screen, even on a screen as narrow as 4:3.
        resources.Register(
            CameraConfig,
            new CameraConfig(AngleToHorizontalInScene: 52, Distance: 34, MapBoundRestrict: 5)
        );
        resources.RegisterTemplate(Camera, BuildCamera);
        resources.AddReader(AssetReader.For(".mood", ArenaMoodReader.Read));
        resources.RegisterTemplate(Arena, () => ArenaBuilder.Build(MapManager.MapData, ArenaMood.Current));
        resources.RegisterTemplate(DemoStage, BuildDemoStage);
    }

    private static SceneObject BuildDemoStage()
    {
        var (name, map) = MapManager.ReadMap(MapManager.ShowcaseStageId);
        return ArenaBuilder.Build(map, ArenaMood.Of(name));
    }

    private static SceneObject BuildCamera()
    {
        var camera = new SceneObject("Camera");
        camera.Add<AudioListener>();
        if (ArenaMood.Current.Weather is { } weather)
            camera.AddChild(weather.Build()).Add<Weather>();
        camera.Add(
            new Camera
            {
                FieldOfView = 36,
                // The hero stands a little above the middle: clear of the controls in the map's near corners, and
                // with less of the magma in view at its far edge.
                Lift = 0.04f,
                Rehearses = true,
                Background = Lighting.Ink,
                Lighting = ArenaMood.Current.Lighting,
                LayerMask = ~(1 << (int)LayerType.LobbyUI | 1 << (int)LayerType.SkillDisplay),
            }
        );
        return camera;
    }
}
