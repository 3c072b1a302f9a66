namespace Varnhold.EcsComponent;

/// <summary>Reads where an entity stands, and places or turns it with its body and components in step.</summary>
public static class EntityPose
{
    extension(Body body)
    {
        /// <summary>Every body of a match has one.</summary>
        public PhysicsTag PhysicsTag => (PhysicsTag)body.Tag!;
    }

    extension(EcsEntity entity)
    {
        public FixedVector3 Position => entity.Get<PositionComponent>().Position;

        public FixedQuaternion Rotation => entity.Get<RotationComponent>().Rotation;

        public FixedVector3 Forward => entity.Rotation.Forward;

        public Body Body => entity.Get<PhysicsEntityComponent>().Entity;

        public Fixed64 DistanceTo(FixedVector3 position) => FixedVector3.Distance(entity.Position, position);

        public Fixed64 DistanceTo(EcsEntity other) => entity.DistanceTo(other.Position);

        public void PlaceAt(FixedVector3 position)
        {
            entity.Body.Position = position;
            entity.Add<PositionComponent>().SetPosition(position);
        }

        public void TurnTo(FixedQuaternion orientation)
        {
            entity.Body.Orientation = orientation;
            entity.Add<RotationComponent>().SetRotation(orientation);
        }

        /// <summary>Sets the entity walking straight towards a position.</summary>
        public void HeadFor(FixedVector3 position)
        {
            var direction = FixedVector3.Normalize(position - entity.Position);
            entity.Get<DirectionComponent>().SetDirection(direction.X, direction.Z);
        }

        /// <summary>Asks for a computer hero's way to a place.</summary>
        public void SetGoalPosition(FixedVector3 goal) =>
            entity.Get<PathFindingComponent>().Request(MapManager.MapData.GetPathStart(entity.Position), goal);
    }
}
