/*
 * Turns an effect file into an Effect and the Effect into scene objects. Read walks the statements
 * in order: "sound" and "attach" lines fill their own lists, and ReadEmitter takes other lines as
 * emitters, with the keyword naming the form. Each line is then checked for anything left unread.
 * Build can run repeatedly: the new ParticleSystem makes its own streams but shares the emitters.
 */
namespace Varnhold.Engine;

/// <summary>What an <c>.effect</c> file describes.</summary>
internal sealed record Effect(string Name, List<Emitter> Emitters, List<string> Sounds, List<Attachment> Attachments)
{
    public SceneObject Build()
    {
        var root = new SceneObject(Name, [.. Attachments.Select(attachment => attachment.Build())]);
        root.Add(new ParticleSystem(this));
        return root;
    }
}

/// <summary>Reads an <c>.effect</c> file.</summary>
internal static class EffectReader
{
    private const int MostBirthsPerSecond = 10_000;

    public static Effect Read(AssetFile file)
    {
        var statements = Notation.Read(file);
        var palette = new Palette(statements);
        var effect = new Effect(Path.GetFileName(file.Path), [], [], []);
        foreach (var line in statements)
        {
            if (line.Keyword == "sound")
                effect.Sounds.Add(line.Word(0, "a path"));
            else if (line.Keyword == "attach")
                effect.Attachments.Add(new Attachment(line));
            else
                effect.Emitters.Add(ReadEmitter(line, palette));
            // This must follow the reading, since it faults on whatever no reader has asked for.
            // ReadEmitter therefore asks for its options whatever the form, even those that the
            // form does not draw with.
            line.EnsureUnderstood();
        }
        return effect;
    }

    private static Emitter ReadEmitter(Statement line, Palette palette)
    {
        // A keyword that names no form fails here, with the known forms listed in the fault.
        var form = line.ToChoice<ParticleForm>(line.Keyword);
        var (isTrail, isRound) = (form == ParticleForm.Trail, form is ParticleForm.Arc or ParticleForm.Column);
        var rate = line.Number("rate", isTrail ? 60 : 0);
        // A trail is in the world whatever its flags, because SubmitTrail places particles by
        // their Origin, which Bear fills only then. Without a rate or burst, a trail streams 60 a
        // second and other forms bear one particle.
        var emitter = new Emitter
        {
            Form = form,
            Sprite = line.Choice(
                "sprite",
                isTrail ? EffectSprite.Band
                    : isRound ? EffectSprite.Edge
                    : EffectSprite.Dot
            ),
            Blend = line.Choice("blend", Blend.Alpha),
            Delay = line.Number("delay", 0),
            Duration = line.Number("duration", 1),
            Loops = line.Flag("loop"),
            Burst = (int)line.Number("burst", rate > 0 ? 0 : 1),
            Rate = rate,
            Placement = Pose.Read(line).ToMatrix(),
            Shape = line.Choice("from", EmitterShape.Sphere),
            Radius = line.Number("radius", 0),
            Box = line.Vector("box"),
            Angle = float.DegreesToRadians(line.Number("angle", 360)),
            InWorld = line.Flag("world") || isTrail,
            Even = line.Flag("even"),
            Life = ReadSpread(line, "life", 0.5f),
            Size = ReadSpread(line, "size", 1),
            Speed = ReadSpread(line, "speed", 0),
            Rise = ReadSpread(line, "rise", 0),
            Roll = ReadSpread(line, "roll", 0, float.DegreesToRadians(1)),
            Spin = ReadSpread(line, "spin", 0, float.DegreesToRadians(1)),
            Velocity = line.Vector("velocity"),
            Gravity = line.Number("gravity", 0),
            Drag = line.Number("drag", 0),
            Orbit = float.DegreesToRadians(line.Number("orbit", 0)),
            Growth = line.Numbers("grow") ?? [1],
            Alpha = line.Numbers("alpha") ?? [1, 1, 0],
            Colors = palette.ColorsOf(line),
            Stretch = line.Number("stretch", form == ParticleForm.Stretched ? 3 : 1),
            Width = line.Number("width", 0.5f),
            Flare = line.Number("flare", 1),
            Sweep = line.Number("sweep", 0),
            Front = line.Number("front", 0),
            Inked = line.Flag("inked"),
        };
        // A looping emitter of zero duration would never leave the burst loop in Emit, and a
        // particle's age is divided by its life.
        if (emitter is not { Duration: > 0, Life.Least: > 0 })
            throw line.Fault("duration and life must be above 0");

        // Every birth that falls due is worked through, so a slip here would stall the frame.
        var bursts = emitter.Loops ? 1 / emitter.Duration : 1;
        // An empty burst counts as one, since Emit still steps through it. Looping every 0.5
        // seconds with a burst of 50 and a rate of 100 makes 100 + 2 * 50 = 200.
        return rate + bursts * Math.Max(emitter.Burst, 1) <= MostBirthsPerSecond
            ? emitter
            : throw line.Fault($"it asks for more than {MostBirthsPerSecond} particles a second");
    }

    /// <summary>
    /// "3..1" gives 1 to 3, a single number gives both ends, and unit scales the default too.
    /// </summary>
    private static Spread ReadSpread(Statement line, string name, float otherwise, float unit = 1)
    {
        var ends = line.Text(name)?.Split("..", 2).Select(line.ToNumber).ToArray() ?? [otherwise];
        return new Spread(ends.Min() * unit, ends.Max() * unit);
    }
}
