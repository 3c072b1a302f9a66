namespace Varnhold.EcsComponent;

/// <summary>Where an entity stands in the physics space, and the scene object that follows it.</summary>
public sealed class PositionComponent : IChecksummed
{
    public FixedVector3 Position { get; private set; }

    public SceneObject? SceneObject { get; set; }

    public Fixed64 X => Position.X;

    public Fixed64 Y => Position.Y;

    public Fixed64 Z => Position.Z;

    public void Init(SceneObject? sceneObject, FixedVector3 position)
    {
        SceneObject = sceneObject;
        Position = position;
    }

    public void SetPosition(Fixed64 x, Fixed64 z) => Position = new FixedVector3(x, 0, z);

    public void SetPosition(FixedVector3 position) => Position = position;

    public void WriteState(StateWriter state) => state.Write(Position);
}
