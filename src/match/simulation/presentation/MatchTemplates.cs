namespace Varnhold.EcsSystem;

/// <summary>Registers the match's assets that are built in code.</summary>
public static class MatchTemplates
{
    internal const string Camera = "Stage/Camera";
    internal const string CameraConfig = "Stage/CameraConfig";

    public static void Register(Resources resources)
    {
        resources.Register(
            CameraConfig,
            new CameraConfig(AngleToHorizontalInScene: 52, Distance: 34, MapBoundRestrict: 7)
        );
        resources.RegisterTemplate(Camera, BuildCamera);
    }

    private static SceneObject BuildCamera()
    {
        var camera = new SceneObject("Camera");
        camera.Add<AudioListener>();
        camera.Add(
            new Camera
            {
                FieldOfView = 36,
                Background = Lighting.Ink,
                Lighting = Lighting.Daylight with { Vignette = 0.25f },
                LayerMask = ~(1 << (int)LayerType.LobbyUI | 1 << (int)LayerType.SkillDisplay),
            }
        );
        return camera;
    }
}
