namespace Varnhold.Engine;

/// <summary>One sounding of a clip. Its source keeps it up to date, and the sound device's thread reads it.</summary>
public sealed class Playback(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;
    public StereoGain Gain { get; set; } = new(1, 1);
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
}

/// <summary>Makes sounds heard. A scope without one keeps the same time in silence, and synthesises nothing.</summary>
public interface IAudioOutput
{
    void Start(Playback playback);
}
