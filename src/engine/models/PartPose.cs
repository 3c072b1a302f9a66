namespace Varnhold.Engine;

/// <summary>A part's departure from its rest pose, and whether it is drawn: it is while that is at least a half.</summary>
internal readonly record struct PartPose(Pose Pose, float Shown)
{
    public static PartPose Lerp(in PartPose from, in PartPose to, float amount) =>
        new(Pose.Lerp(from.Pose, to.Pose, amount), float.Lerp(from.Shown, to.Shown, amount));
}
