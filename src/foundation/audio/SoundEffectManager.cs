namespace Varnhold.Foundation;

/// <summary>The player's switch for sound effects, through which every effect is played.</summary>
public sealed class SoundEffectManager
{
    public SoundEffectManager() => EffectServices.Instance.PlaySound = PlayAt;

    public static SoundEffectManager Instance => ClientScope.Current.Get<SoundEffectManager>();

    /// <summary>Effects that are already playing are left to finish.</summary>
    public bool SoundOn { get; set; } = true;

    /// <param name="delay">In seconds; not-a-number for none.</param>
    public void PlayAudio(AudioSource source, float volume, bool is3dSound, float delay = float.NaN)
    {
        if (!SoundOn)
        {
            source.Stop();
            return;
        }

        source.Volume = volume;
        source.Spatiality = is3dSound ? 1 : 0;
        source.Rolloff = is3dSound ? SoundFalloff.Linear : SoundFalloff.Logarithmic;
        source.MaxDistance = is3dSound ? 25 : 500;

        if (float.IsNaN(delay))
            source.Play();
        else
            source.PlayDelayed(delay);
    }

    // The sounds of particle effects obey the switch like any other.
    private void PlayAt(string path, SceneObject effect)
    {
        var clip = AssetLoader.Load<AudioClip>(path);
        var source = effect.Components.OfType<AudioSource>().FirstOrDefault(source => source.Clip == clip);
        PlayAudio(source ?? effect.Add(new AudioSource { Clip = clip }), volume: 0.7f, is3dSound: true);
    }
}
