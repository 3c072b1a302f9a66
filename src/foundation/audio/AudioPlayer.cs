/*
 * Turns AudioList into sound in two steps: Choose picks the clips and gives each a source on this
 * object, and Play hands those sources to SoundEffectManager or BackgroundMusicManager, which
 * apply the player's switches. PlayAudio and OnEnabled run both steps, while Play alone repeats
 * the last choice and does nothing before the first one. Sources are kept and reused from one
 * choice to the next.
 */
namespace Varnhold.Foundation;

/// <summary>Gives an object a voice: its clips play as effects or as music, on request or whenever it is shown.</summary>
public sealed class AudioPlayer : Component
{
    private readonly List<AudioSource> _createdAudios = [];
    private IReadOnlyList<AudioClip> _currentSelectList = [];

    public enum PlayEndType
    {
        DoNothing,
        Repeat,
        Destroy,
    }

    public enum ChooseType
    {
        Everyone,
        RandomOneAndNeverChange,
        RandomOneAndChangeEveryTime,
    }

    public enum AudioType
    {
        BackgroundMusic,
        SoundEffect,
    }

    public IReadOnlyList<AudioClip> AudioList { get; set; } = [];
    public bool Is3DSound { get; set; } = true;
    public bool AutoPlay { get; set; }
    public PlayEndType PlayEndMethod { get; set; }
    public ChooseType ChooseMethod { get; set; }
    public AudioType AudioRule { get; set; } = AudioType.SoundEffect;
    public float Volume { get; set; } = 0.5f;

    /// <summary>In seconds; not-a-number for none.</summary>
    public float Delay { get; set; } = float.NaN;

    public IReadOnlyList<AudioSource> CreatedAudios => _createdAudios;

    /// <summary>Chooses the clips and plays them, unless the last ones are still sounding.</summary>
    public void PlayAudio()
    {
        if (_createdAudios.Exists(source => source.IsPlaying))
            return;
        Choose();
        Play();
    }

    /// <summary>Plays the clips chosen last, from their start.</summary>
    public void Play()
    {
        // Music needs exactly one source and otherwise does not start. Delay is ignored for it,
        // and BackgroundMusicManager makes it loop whatever PlayEndMethod says.
        if (AudioRule == AudioType.SoundEffect)
            _createdAudios.ForEach(source => SoundEffectManager.Instance.PlayAudio(source, Volume, Is3DSound, Delay));
        else if (_createdAudios is [var music])
            BackgroundMusicManager.Instance.PlayAudio(music, Volume);
    }

    public void StopAudio() => _createdAudios.ForEach(source => source.Stop());

    protected override void OnEnabled()
    {
        if (!AutoPlay)
            return;
        Choose();
        Play();
    }

    protected override void OnDestroyed()
    {
        if (AudioRule == AudioType.BackgroundMusic && _createdAudios is [var music, ..])
            BackgroundMusicManager.Instance.Stop(music);
    }

    private void Choose()
    {
        // An empty selection is chosen anew on each call, so clips may be supplied after the
        // first. Once filled it stays, even if AudioList is replaced, except with
        // RandomOneAndChangeEveryTime.
        if (_currentSelectList.Count == 0 || ChooseMethod == ChooseType.RandomOneAndChangeEveryTime)
            _currentSelectList = ChooseMethod == ChooseType.Everyone ? AudioList : SelectRandomOne();

        foreach (var (index, clip) in _currentSelectList.Index())
        {
            // Clips and sources are matched by index. With one random clip at a time, the first
            // choice creates source 0 and the next only changes its clip.
            if (index == _createdAudios.Count)
                _createdAudios.Add(CreateSingleAudio(clip));
            _createdAudios[index].Clip = clip;
        }
    }

    private AudioClip[] SelectRandomOne() =>
        AudioList.Count > 0 ? [AudioList[Random.Shared.Next(AudioList.Count)]] : [];

    private AudioSource CreateSingleAudio(AudioClip clip)
    {
        // Runs once for each new source, timed by the clip that the source was created for.
        if (PlayEndMethod == PlayEndType.Destroy)
            SceneObject.Add(new AutoDestroyAfterTime { DestoryTime = clip.Length });
        return SceneObject.Add(new AudioSource { Loop = PlayEndMethod == PlayEndType.Repeat });
    }
}
