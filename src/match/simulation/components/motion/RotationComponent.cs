namespace Varnhold.EcsComponent;

/// <summary>Which way an entity faces in the physics space, and the scene object that turns with it.</summary>
public sealed class RotationComponent : IChecksummed
{
    public FixedQuaternion Rotation { get; private set; }

    public SceneObject? SceneObject { get; set; }

    public void Init(SceneObject? sceneObject, FixedQuaternion rotation)
    {
        SceneObject = sceneObject;
        Rotation = rotation;
    }

    public void SetRotation(FixedQuaternion rotation) => Rotation = rotation;

    public void WriteState(StateWriter state)
    {
        state.Write(Rotation.X);
        state.Write(Rotation.Y);
        state.Write(Rotation.Z);
        state.Write(Rotation.W);
    }
}
