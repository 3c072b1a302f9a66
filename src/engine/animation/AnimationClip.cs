namespace Varnhold.Engine;

/// <summary>What a track does to its part, on top of the part's rest pose.</summary>
internal enum Channel
{
    Move,
    Turn,
    Scale,
    Show,
}

/// <summary>A value at a fraction of a clip, and how the motion arrives at it.</summary>
internal readonly record struct Keyframe(float Time, Vector3 Value, Ease Ease);

/// <summary>The keys of one channel of one part. <paramref name="Shift"/> delays them by a fraction of the clip.</summary>
internal sealed record AnimationTrack(string Part, Channel Channel, Keyframe[] Keys, float Shift)
{
    public Vector3 Sample(float time, bool loops)
    {
        time -= Shift;
        if (loops)
            time -= MathF.Floor(time);

        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (!loops && (next == 0 || next == Keys.Length))
            return Keys[Math.Max(0, next - 1)].Value;

        var from = next > 0 ? Keys[next - 1] : Keys[^1] with { Time = Keys[^1].Time - 1 };
        if (Channel == Channel.Show)
            return from.Value;
        var to = next < Keys.Length ? Keys[next] : Keys[0] with { Time = Keys[0].Time + 1 };
        return Vector3.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}

/// <summary>A motion of named parts. Tracks for parts that a model lacks are passed over, so skins can share clips.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(float length, bool loops, AnimationTrack[] tracks) =>
        (Length, Loops, Tracks) = (length, loops, tracks);

    /// <summary>In seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }

    internal AnimationTrack[] Tracks { get; }

    /// <summary>Writes each part's departure from its rest pose at a fraction of the clip.</summary>
    internal void Sample(Model model, float time, Span<PartPose> poses)
    {
        model.RestPoses.CopyTo(poses);
        foreach (var track in Tracks)
        {
            if (model.IndexOf(track.Part) is not (>= 0 and var part))
                continue;
            var value = track.Sample(time, Loops);
            var (pose, shown) = poses[part];
            poses[part] = track.Channel switch
            {
                Channel.Move => new(pose with { Position = value }, shown),
                Channel.Turn => new(pose with { Rotation = Rotations.FromAngles(value) }, shown),
                Channel.Scale => new(pose with { Scale = value }, shown),
                _ => new(pose, value.X),
            };
        }
    }
}
