/*
 * Works out one particle's place, size, turn and colour at a given moment, then adds its geometry
 * to the frame's effect batch. The constructor does the timing; Submit culls, then sends arcs and
 * columns to SubmitRound and draws other forms as one quad. Trails skip Submit: the renderer joins
 * their EdgeAcross results into a ribbon.
 */
namespace Varnhold.Engine;

/// <summary>A particle as it looks at one moment, and the triangles that show it.</summary>
internal readonly struct ParticleFigure
{
    private const float RadiansPerSegment = MathF.Tau / 48;
    private const float InkWidth = 0.04f;

    private readonly Emitter _emitter;
    private readonly Matrix4x4 _space;
    private readonly Vector3 _flight;
    private readonly Color _color;
    private readonly float _age;
    private readonly float _scale;
    private readonly float _radius;
    private readonly float _roll;

    public ParticleFigure(Emitter emitter, in Particle particle, float now, in Matrix4x4 space)
    {
        var time = now - particle.Birth;
        (_emitter, _space, _age, _scale) = (emitter, space, time / particle.Life, space.LargestScale());
        Center = Vector3.Transform(particle.PositionAt(time, emitter), space);
        // Size is a full width, so half of it is kept, still in the emitter's units; _scale or
        // _space brings it to the world later.
        _radius = particle.Size * emitter.GrowthAt(_age) / 2;
        _roll = particle.Roll + particle.Spin * time;
        _color = emitter.ColorAt(_age);
        // Sampling the path 0.02 seconds ahead takes in gravity, drag, orbit and the emitter's own
        // turn, which the birth velocity alone would miss.
        if (emitter.Form == ParticleForm.Stretched)
            _flight = Vector3.Transform(particle.PositionAt(time + 0.02f, emitter), space) - Center;
    }

    public Vector3 Center { get; }

    private uint Tint => EffectBatch.Tint(_color, _emitter.Blend);

    public RibbonEdge EdgeAcross(Vector3 side) =>
        new(Center - side * _radius * _scale, Center + side * _radius * _scale, 0.5f, Tint);

    public void Submit(WorldFrame frame)
    {
        var view = frame.View;
        var reach = (_radius * (_emitter.Stretch + _emitter.Flare) + _emitter.Width) * _scale;
        if (_color.A <= 0 || !view.Sees(Center, reach))
            return;
        if (_emitter.Form is ParticleForm.Arc or ParticleForm.Column)
        {
            SubmitRound(frame.Effects);
            return;
        }

        var (sin, cos) = MathF.SinCos(_roll);
        // Each pair already carries the world scale, Flat through _space and the others through
        // _scale, so the radius is applied to them unscaled.
        var (right, up) = _emitter.Form switch
        {
            ParticleForm.Flat => (Outward(_roll + MathF.PI / 2), Outward(_roll)),
            ParticleForm.Stretched => (view.Across(_flight) * _scale, _flight.DirectionOr(view.Up) * _scale),
            _ => ((view.Right * cos - view.Up * sin) * _scale, (view.Up * cos + view.Right * sin) * _scale),
        };
        var center = Center + (view.Position - Center).DirectionOr(Vector3.Zero) * _emitter.Front;
        var (across, along) = (right * _radius, up * _radius * _emitter.Stretch);
        if (_emitter.Inked)
        {
            // Dark copies, nudged toward each corner, show around the sprite.
            var ink = EffectBatch.Tint(Color.Lerp(_color, Lighting.Ink, 0.7f).WithAlpha(_color.A), Blend.Alpha);
            // The cap keeps the edge thin on small sprites: a radius of 0.08 gives 0.02, and from
            // 0.16 up it is the full 0.04.
            var width = Math.Min(InkWidth, _radius / 4);
            foreach (var nudge in (ReadOnlySpan<Vector3>)[right + up, right - up, -right + up, -right - up])
                frame.Effects.Quad(_emitter.Sprite, center + nudge * width, across, along, ink);
        }
        frame.Effects.Quad(_emitter.Sprite, center, across, along, Tint);
    }

    private Vector3 Outward(float yaw) => Vector3.TransformNormal(Geometry.Heading(yaw), _space);

    private void SubmitRound(EffectBatch batch)
    {
        // A swept arc is a crescent: its tip races ahead and its tail catches up as it dies.
        var sweeps = _emitter.Sweep > 0;
        var (tail, tip) = sweeps ? (Ease.InQuad.At(_age) * 0.8f, Ease.OutQuad.At(_age / _emitter.Sweep)) : (0, 1);
        // A segment spans 7.5 degrees, so 100 degrees gives 13, while 30 degrees would give 4 and
        // is raised to 8.
        var segments = Math.Max(8, (int)(Math.Abs(_emitter.Angle) / RadiansPerSegment));
        RibbonEdge previous = default;
        for (var i = 0; i <= segments; i++)
        {
            var along = (float)i / segments;
            var outward = Outward(_roll + (float.Lerp(tail, tip, along) - 0.5f) * _emitter.Angle);
            // The width is zero at both ends and greatest at about 0.71 of the way, nearer the
            // tip.
            var width = _emitter.Width * (sweeps ? MathF.Sin(MathF.PI * along * along) : 1);
            // An arc's band grows inward and stops at the centre; a column's second edge is its
            // top, raised along the emitter's own up axis.
            var inner =
                _emitter.Form == ParticleForm.Arc
                    ? outward * Math.Max(0, _radius - width)
                    : outward * _radius * _emitter.Flare + _space.Y.AsVector3() * width;
            var edge = new RibbonEdge(Center + inner, Center + outward * _radius, along, Tint);
            if (i > 0)
                batch.Ribbon(_emitter.Sprite, previous, edge);
            previous = edge;
        }
    }
}
