/*
 * Enters the match camera into the stage as an entity, then moves it after the player's hero.
 * CreateCamera needs the map loaded, for its size; with presentation off it makes nothing, and the
 * other two methods then do nothing.
 */
namespace Varnhold.EcsSystem;

/// <summary>Makes the match camera and keeps it on the local player's hero.</summary>
internal sealed class CameraHandler
{
    private CameraComponent? _camera;

    public void CreateCamera()
    {
        if (!Presentation.Enabled)
            return;
        var config =
            AssetLoader.Load<CameraConfig>(MatchTemplates.CameraConfig)
            ?? throw new ContentException(MatchTemplates.CameraConfig, "there is no such asset.");
        _camera = new CameraComponent(AssetLoader.Copy<Camera>(MatchTemplates.Camera), config, MapManager.MapData.Size);
        Contexts.Stage.CreateEntity().Add(_camera);
        GlobalScene.GetInstance().SetAudioListener(false);
        GameEvents.OnCameraInitialize.Dispatch();
    }

    public void UpdatePosition()
    {
        if (_camera is { PlayerControl: false } && StageEntitiesHelper.GetPlayerEntity() is { } hero)
            _camera.SetPositionByMapPos(hero.Position);
    }

    public void TearDown()
    {
        // The camera's template has a listener of its own, so the global one was switched off, and
        // only if a camera was made.
        if (_camera is not null)
            GlobalScene.GetInstance().SetAudioListener(true);
    }
}
