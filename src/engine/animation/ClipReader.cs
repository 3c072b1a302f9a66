/*
 * Turns one clip statement into an AnimationClip, optionally built on an earlier clip. Each line
 * below it yields a track for its own part, and may yield more for a mirrored part or one shown
 * instead. The clip's own tracks come before the inherited ones, and the first for each part and
 * channel wins.
 */
namespace Varnhold.Engine;

/// <summary>Reads a <c>clip</c> statement and the tracks below it.</summary>
internal static class ClipReader
{
    public static AnimationClip Read(Statement line, IReadOnlyDictionary<string, AnimationClip> earlier)
    {
        var origin = line.Text("from") is { } name
            ? earlier.GetValueOrDefault(name) ?? throw line.Fault($"no clip '{name}' comes before this one")
            : null;
        // The length is inherited but looping is not: a clip that builds on a looping one must ask
        // for it again.
        var length = line.Number("length", origin?.Length ?? 1);
        if (length <= 0)
            throw line.Fault("the length must be above 0");

        var tracks = line.Children().SelectMany(ReadTracks).Concat(origin?.Tracks ?? []);
        return new AnimationClip(length, line.Flag("loop"), [.. tracks.DistinctBy(t => (t.Part, t.Channel))]);
    }

    private static IEnumerable<AnimationTrack> ReadTracks(Statement line)
    {
        var channel = line.ToChoice<Channel>(line.Word(0, "move, turn, scale or show"));
        var (twin, shift) = (line.Text("mirror"), line.Number("shift", 0));
        var replaced = channel == Channel.Show ? line.Text("instead") : null;
        var keys = ReadKeys(line, line.Choice("ease", Ease.InOutSine));
        // With a twin, the shift goes to the twin alone. A shift of 0.5 then sets two legs half a
        // cycle apart.
        yield return new AnimationTrack(line.Keyword, channel, keys, twin is null ? shift : 0);
        if (replaced is not null)
            yield return new AnimationTrack(
                replaced,
                channel,
                [.. keys.Select(k => k with { Value = Vector3.One - k.Value })],
                shift
            );
        if (twin is null)
            yield break;

        // Mirrors across the plane where x is 0: a move of (1, 2, 3) becomes (-1, 2, 3), and a
        // turn of (10, 20, 30) becomes (10, -20, -30).
        Vector3 flip = channel switch
        {
            Channel.Move => new(-1, 1, 1),
            Channel.Turn => new(1, -1, -1),
            _ => Vector3.One,
        };
        yield return new AnimationTrack(twin, channel, [.. keys.Select(k => k with { Value = k.Value * flip })], shift);
    }

    private static Keyframe[] ReadKeys(Statement line, Ease usual)
    {
        // A single key gives the same value at all times, whether the clip loops or not.
        if (line.OptionalWord(1) is { } held)
            return [new Keyframe(0, line.ToVector(held), usual)];

        var keys = new List<Keyframe>();
        foreach (var (time, text) in line.OtherOptions())
        {
            var parts = text.Split(':', 2);
            var ease = parts.Length > 1 ? line.ToChoice<Ease>(parts[1]) : usual;
            keys.Add(new Keyframe(line.ToNumber(time), line.ToVector(parts[0]), ease));
            // AnimationTrack.Sample stops at the first key later than the time it wants, so the
            // keys must be in strictly rising order.
            if (keys[^1].Time is < 0 or > 1 || (keys.Count > 1 && keys[^1].Time <= keys[^2].Time))
                throw line.Fault("the times of keys must rise from 0 to 1");
        }
        return keys.Count > 0 ? [.. keys] : throw line.Fault("a track needs a value or keys");
    }
}
