namespace Varnhold.EcsComponent;

/// <summary>Where the match camera looks, kept within the map, and where it stands to do so.</summary>
public sealed class CameraComponent
{
    private readonly FixedVector3 _physicsPosition;
    private readonly FixedVector3 _limitMin;
    private readonly FixedVector3 _limitMax;

    public CameraComponent(Camera camera, CameraConfig config, IntVector2 mapSize)
    {
        Camera = camera;
        var angle = FixedMath.ToRadians((Fixed64)config.AngleToHorizontalInScene);
        _physicsPosition = new FixedVector3(0, FixedMath.Sin(angle), FixedMath.Cos(angle)) * (Fixed64)config.Distance;

        // The far edge takes no margin: the camera looks towards it, and a hero there would leave the picture.
        var margin = (Fixed64)config.MapBoundRestrict;
        var (x, z) = (mapSize.X / 2, mapSize.Y / 2);
        _limitMin = new FixedVector3(margin - x, 0, -z);
        _limitMax = new FixedVector3(x - margin, 0, z - margin);
    }

    public Camera Camera { get; }

    public FixedVector3 Lookat { get; private set; }

    public FixedVector3 Position => Lookat + _physicsPosition;

    /// <summary>Set while the player steers the camera, which then does not follow the hero.</summary>
    public bool PlayerControl { get; set; }

    public void SetPositionByMapPos(FixedVector3 point) => Lookat = CheckLimit(point);

    public void OffsetCamera(FixedVector3 offset) => SetPositionByMapPos(Lookat + offset);

    private FixedVector3 CheckLimit(FixedVector3 point) =>
        point with
        {
            X = Fixed64.Clamp(point.X, _limitMin.X, _limitMax.X),
            Z = Fixed64.Clamp(point.Z, _limitMin.Z, _limitMax.Z),
        };
}
