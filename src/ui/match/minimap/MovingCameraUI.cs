using Varnhold.Physics;

namespace Varnhold.UI;

/// <summary>The veil over the arena while the player's hero is down. Dragging it pans the camera.</summary>
internal sealed class MovingCameraUI : CameraSteering, IDragHandler
{
    /// <summary>Cells for a drag across the whole screen. Below zero, the ground follows the pointer.</summary>
    public float MovingRate { get; init; } = 200;

    public void OnDrag(Pointer pointer)
    {
        var offset = pointer.Delta * MovingRate / Screen.Instance.Width;
        TakeCamera()?.OffsetCamera(new FixedVector3((Fixed64)offset.X, 0, -(Fixed64)offset.Y));
    }

    public void OnEndDrag(Pointer pointer) => GiveCameraBack();

    protected override void OnCreated()
    {
        if (Contexts.Stage.Group<CameraComponent>().Count > 1)
            Log.Warning("Camera entity number can't be more than 1.");
    }
}
