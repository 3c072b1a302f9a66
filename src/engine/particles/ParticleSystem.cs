namespace Varnhold.Engine;

/// <summary>Plays an effect's emitters. It keeps time while its renderer is off, so a hidden effect still ends.</summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly Effect _effect;
    private bool _emitting;
    private bool _sounded;
    private float _played;

    internal ParticleSystem(Effect effect)
    {
        _effect = effect;
        Streams = [.. effect.Emitters.Select(emitter => new ParticleStream(emitter))];
    }

    /// <summary>Whether it plays by itself each time that its object is shown.</summary>
    public bool PlaysOnEnable { get; set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Still emitting, or with particles left.</summary>
    public bool IsAlive => _emitting || ParticleCount > 0;
    public bool IsPlaying => IsAlive && !IsPaused;
    public bool IsStopped => !IsAlive;
    public int ParticleCount => Streams.Sum(stream => stream.Particles.Count);

    /// <summary>The asset paths of the sounds that it makes each time it starts.</summary>
    public IReadOnlyList<string> Sounds => _effect.Sounds;

    internal ParticleStream[] Streams { get; }
    internal float Now { get; private set; }

    /// <summary>Resumes after a pause, and starts over unless it is still emitting.</summary>
    public void Play()
    {
        var resumes = IsPaused && IsAlive;
        IsPaused = false;
        if (_emitting || resumes)
            return;
        (_emitting, _sounded, _played) = (true, false, 0);
        Array.ForEach(Streams, stream => stream.Rewind());
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; the living particles finish.</summary>
    public void Stop() => (_emitting, IsPaused) = (false, false);

    public void Clear() => Array.ForEach(Streams, stream => stream.Particles.Clear());

    protected override void OnAttached() => SceneObject.Add(new ParticleRenderer(this));

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
        Now = 0;
    }

    protected internal override void OnLateFrame()
    {
        if (IsPaused)
            return;
        Now += Clock.DeltaTime;
        if (_emitting)
            Emit();
        foreach (var stream in Streams)
            stream.Expire(Now);
    }

    private void Emit()
    {
        var services = EffectServices.Instance;
        // Sounding here and not in Play keeps an effect silent that is stopped again before its first frame.
        for (var i = 0; !_sounded && i < Sounds.Count; i++)
            services.PlaySound?.Invoke(Sounds[i], SceneObject);
        _sounded = true;

        _played += Clock.DeltaTime;
        _emitting = false;
        var toWorld = Transform.DrawnToWorld;
        foreach (var stream in Streams)
        {
            stream.Emit(_played, Now, toWorld, services.Random);
            _emitting |= !stream.HasFinished(_played);
        }
    }
}

/// <summary>What all of a client's effects share.</summary>
public sealed class EffectServices
{
    public static EffectServices Instance => ClientScope.Current.Get<EffectServices>();

    /// <summary>Plays the sound of a path at an object. The game supplies it, since it knows the player's switches.</summary>
    public Action<string, SceneObject>? PlaySound { get; set; }

    /// <summary>Seeded, so that a preview shows the same sparks after every edit.</summary>
    internal Random Random { get; } = new(1);
}
