/*
 * Bears one emitter's particles and drops them when their life is over. Emit compares the time
 * played with counts of bursts and streamed births, so a long frame catches up on what it missed.
 * Rewind resets those counts for a new play but leaves living particles and serials alone.
 */
namespace Varnhold.Engine;

/// <summary>The living particles of one emitter, oldest first.</summary>
internal sealed class ParticleStream(Emitter emitter)
{
    private const int MostParticles = 400;

    private int _bursts;
    private int _streamed;
    private int _serial;

    public Emitter Emitter => emitter;
    public List<Particle> Particles { get; } = [];

    public void Rewind() => (_bursts, _streamed) = (0, 0);

    /// <summary>
    /// A burst is counted only once the delay has passed; with a rate, the duration must run out as
    /// well.
    /// </summary>
    public bool HasFinished(float played) =>
        !emitter.Loops && _bursts > 0 && (emitter.Rate <= 0 || played >= emitter.Delay + emitter.Duration);

    public void Expire(float now)
    {
        // Survivors are moved down in place and keep their birth order, which a trail's ribbon
        // follows.
        var kept = 0;
        for (var i = 0; i < Particles.Count; i++)
        {
            if (now - Particles[i].Birth < Particles[i].Life)
                Particles[kept++] = Particles[i];
        }
        Particles.RemoveRange(kept, Particles.Count - kept);
    }

    /// <summary>Bears what has fallen due after playing for that long, each particle dated to its own moment.</summary>
    public void Emit(float played, float now, in Matrix4x4 toWorld, Random random)
    {
        // This is negative during the delay, and then neither loop bears anything.
        var time = played - emitter.Delay;
        for (; _bursts * emitter.Duration <= time && (emitter.Loops || _bursts == 0); _bursts++)
        {
            // With a looping duration of 0.5, a time of 1.2 and now at 10, the third burst is
            // dated 10 - 1.2 + 1.0 = 9.8.
            for (var i = 0; i < emitter.Burst; i++)
                Bear(now - time + _bursts * emitter.Duration, (i + 0.5f) / emitter.Burst, toWorld, random);
        }

        var due = emitter.Rate * (emitter.Loops ? time : Math.Min(time, emitter.Duration));
        for (; _streamed < due; _streamed++)
            Bear(now - time + _streamed / emitter.Rate, random.NextSingle(), toWorld, random);
    }

    private void Bear(float birth, float share, in Matrix4x4 toWorld, Random random)
    {
        // A birth refused here is still counted by Emit, so it is not made up later.
        if (Particles.Count == MostParticles)
            return;
        var (start, outward) = Birthplace(emitter.Even ? share : random.NextSingle(), random);
        var velocity = outward * emitter.Speed.Draw(random) + Vector3.UnitY * emitter.Rise.Draw(random);
        Particles.Add(
            new Particle(birth, emitter.Life.Draw(random), start, velocity + emitter.Velocity)
            {
                Serial = _serial++,
                Size = emitter.Size.Draw(random),
                Roll = emitter.Roll.Draw(random),
                Spin = emitter.Spin.Draw(random),
                Origin = emitter.InWorld ? emitter.Placement * toWorld : default,
            }
        );
    }

    private (Vector3 Start, Vector3 Outward) Birthplace(float share, Random random)
    {
        var level = Geometry.Heading((share - 0.5f) * emitter.Angle);
        var height = emitter.Shape == EmitterShape.Dome ? random.NextSingle() : 2 * random.NextSingle() - 1;
        // A height of 0.6 shrinks the level part to 0.8, which keeps the direction at unit length.
        var round = level * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
        // The root spreads a disc's births evenly over its area instead of crowding the centre.
        // Spheres and domes bear on their surface only.
        return emitter.Shape switch
        {
            EmitterShape.Ring => (level * emitter.Radius, level),
            EmitterShape.Disc => (level * emitter.Radius * MathF.Sqrt(random.NextSingle()), level),
            EmitterShape.Box => (emitter.Box * new Vector3(Centred(), Centred(), Centred()), round),
            _ => (round * emitter.Radius, round),
        };

        float Centred() => random.NextSingle() - 0.5f;
    }
}
