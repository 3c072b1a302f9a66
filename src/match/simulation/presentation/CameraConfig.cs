namespace Varnhold.EcsComponent;

/// <summary>How the match camera frames the ground.</summary>
/// <param name="AngleToHorizontalInScene">Its elevation, in degrees.</param>
/// <param name="Distance">From the point it looks at.</param>
/// <param name="MapBoundRestrict">The margin between that point and the map's edge.</param>
public sealed record CameraConfig(float AngleToHorizontalInScene, float Distance, float MapBoundRestrict);
