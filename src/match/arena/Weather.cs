using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Keeps an effect level on the ground at which the camera above it looks.</summary>
internal sealed class Weather : Behaviour
{
    protected override void OnFrame()
    {
        var eye = SceneObject.Parent!.Transform;
        Transform.Rotation = Quaternion.Identity;
        if (new Ray(eye.Position, eye.Forward).HitGround() is { } focus)
            Transform.Position = focus;
    }
}
