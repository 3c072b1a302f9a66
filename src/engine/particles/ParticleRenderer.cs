/*
 * Walks the system's streams each time it is submitted and draws each particle as a figure, or a
 * trail's particles as one joined ribbon.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Engine;

/// <summary>Draws the particles of the system beside it.</summary>
internal sealed class ParticleRenderer(ParticleSystem system) : Renderer
{
    internal override void Submit(WorldFrame frame)
    {
        var toWorld = Transform.DrawnToWorld;
        foreach (var stream in system.Streams)
        {
            var (emitter, space) = (stream.Emitter, stream.Emitter.Placement * toWorld);
            if (emitter.Form == ParticleForm.Trail)
            {
                SubmitTrail(frame, stream);
                continue;
            }

            // Dropping odd serials halves dense streams, and a particle keeps its serial for life,
            // so none flickers. Even bursts stay whole, as gaps would show.
            var thinned = frame.ThinsParticles && !emitter.Even && (emitter.Burst > 4 || emitter.Rate > 10);
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(stream.Particles))
            {
                if (!thinned || particle.Serial % 2 == 0)
                    new ParticleFigure(emitter, particle, system.Now, emitter.InWorld ? particle.Origin : space).Submit(
                        frame
                    );
            }
        }
    }

    private void SubmitTrail(WorldFrame frame, ParticleStream stream)
    {
        RibbonEdge? older = null;
        ParticleFigure? previous = null;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(stream.Particles))
        {
            var figure = new ParticleFigure(stream.Emitter, particle, system.Now, particle.Origin);
            if (previous is { } last)
            {
                // Particles born in the same frame share a place, and give the ribbon no direction.
                if (Vector3.DistanceSquared(last.Center, figure.Center) < 1e-4f)
                    continue;
                var side = frame.View.Across(figure.Center - last.Center);
                // Reusing the older edge makes neighbouring pieces meet without a gap; only the
                // first piece builds both of its edges.
                frame.Effects.Ribbon(stream.Emitter.Sprite, older ?? last.EdgeAcross(side), figure.EdgeAcross(side));
                older = figure.EdgeAcross(side);
            }
            previous = figure;
        }
    }
}
