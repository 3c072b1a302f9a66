namespace Varnhold.Engine;

/// <summary>How a positional sound fades with distance.</summary>
public enum SoundFalloff
{
    /// <summary>Half as loud at twice the distance, and no quieter beyond the greatest distance.</summary>
    Logarithmic,

    /// <summary>Evenly down to silence at the greatest distance.</summary>
    Linear,
}

/// <summary>
/// Plays a clip from its object's place. Only <see cref="Stop"/> cuts a one-off sound short: when the source is hidden
/// or plays something else, the sound rings out.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Even a sound far to one side reaches the other ear.
    private const float WidestPan = 0.7f;

    private Playback? _playback;
    private bool _isSounding;
    private double _elapsed;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>From 0, the same everywhere, to 1, fully positional.</summary>
    public float Spatiality { get; set; }
    public SoundFalloff Rolloff { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;

    /// <summary>Also true while it waits out a delay.</summary>
    public bool IsPlaying => _playback is { IsPaused: false };
    public bool IsPaused => _playback is { IsPaused: true };

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        LetGo();
        if (Clip is null || !Enabled || IsDestroyed || !SceneObject.IsActiveInScene)
            return;
        _playback = new Playback(Clip);
        _elapsed = seconds > 0 ? -seconds : 0;
    }

    public void Pause() => _playback?.IsPaused = true;

    public void UnPause() => _playback?.IsPaused = false;

    public void Stop()
    {
        _playback?.IsStopped = true;
        LetGo();
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => LetGo();

    // A sound starts only now, with the place and the settings that its frame has left it with.
    protected internal override void OnLateFrame()
    {
        if (_playback is not { IsPaused: false } playback)
            return;
        playback.Gain = Heard();
        playback.Pitch = Math.Clamp(Pitch, 0.1f, 4);
        playback.Loop = Loop;
        if (_elapsed >= 0 && !_isSounding)
        {
            _isSounding = true;
            ClientScope.Current.Find<IAudioOutput>()?.Start(playback);
        }
        _elapsed += Clock.DeltaTime * (_isSounding ? playback.Pitch : 1);
        if (_isSounding && !Loop && _elapsed >= playback.Clip.Length)
            LetGo();
    }

    private void LetGo()
    {
        if (_playback is { Loop: true } or { IsPaused: true })
            _playback.IsStopped = true;
        _playback = null;
        _isSounding = false;
    }

    private StereoGain Heard()
    {
        var volume = Math.Clamp(Volume, 0, 1);
        if (Spatiality <= 0 || AudioListener.Current is not { Transform: var ears })
            return new StereoGain(volume, volume);
        var offset = Transform.Position - ears.Position;
        var distance = Math.Max(offset.Length(), MinDistance);
        var loudness =
            Rolloff == SoundFalloff.Linear
                ? Math.Max(0, 1 - (distance - MinDistance) / Math.Max(MaxDistance - MinDistance, 0.001f))
                : MinDistance / Math.Min(distance, MaxDistance);
        var pan = WidestPan * Vector3.Dot(offset, ears.Right) / distance;
        return StereoGain.Panned(volume * float.Lerp(1, loudness, Spatiality), pan * Spatiality);
    }
}
