namespace Varnhold.UI;

/// <summary>Finds the camera of the match.</summary>
internal static class MatchCamera
{
    public static CameraComponent? Find() =>
        Contexts.Stage.Group<CameraComponent>() is { Count: > 0 } cameras
            ? cameras[cameras.Count - 1].Get<CameraComponent>()
            : null;
}
