namespace Varnhold.Foundation;

/// <summary>The two sources that outlive every scene: one for the interface's sounds and one for the lobby's music.</summary>
public sealed class AudioManager
{
    private const float LowPitchRange = 0.95f;
    private const float HighPitchRange = 1.05f;

    public AudioManager()
    {
        var host = Scenes.Instance.Persistent.Add(new SceneObject("AudioManager"));
        EfxSource = host.Add<AudioSource>();
        MusicSource = host.Add<AudioSource>();
    }

    public static AudioManager Instance => ClientScope.Current.Get<AudioManager>();

    public AudioSource EfxSource { get; }
    public AudioSource MusicSource { get; }
    public float Volume { get; set; } = 0.5f;

    public void PlaySingle(AudioClip? clip) => PlaySingle(clip, Volume, is3dSound: true);

    public void PlaySingle(AudioClip? clip, float vol, bool is3dSound) => PlayEffect(clip, vol, is3dSound, pitch: 1);

    /// <summary>Plays one of the clips, a little off pitch so that a repeated sound does not tire the ear.</summary>
    public void RandomizeSfx(params AudioClip[] clips) =>
        PlayEffect(
            clips[Random.Shared.Next(clips.Length)],
            Volume,
            is3dSound: true,
            float.Lerp(LowPitchRange, HighPitchRange, Random.Shared.NextSingle())
        );

    public void PlayBackgroundMusic(AudioClip? clip)
    {
        MusicSource.Clip = clip;
        BackgroundMusicManager.Instance.PlayAudio(MusicSource, Volume);
    }

    private void PlayEffect(AudioClip? clip, float volume, bool is3dSound, float pitch)
    {
        EfxSource.Clip = clip;
        EfxSource.Pitch = pitch;
        SoundEffectManager.Instance.PlayAudio(EfxSource, volume, is3dSound);
    }
}
