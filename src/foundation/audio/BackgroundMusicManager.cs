namespace Varnhold.Foundation;

/// <summary>The player's switch for music, and the one piece that is playing.</summary>
public sealed class BackgroundMusicManager
{
    private AudioSource? _currentSource;

    public static BackgroundMusicManager Instance => ClientScope.Current.Get<BackgroundMusicManager>();

    public bool SoundOn
    {
        get;
        set
        {
            field = value;
            if (value)
                Resume();
            else
                Pause();
        }
    } = true;

    /// <summary>While music is off, the piece waits at its start, ready for the switch.</summary>
    public void PlayAudio(AudioSource source, float volume)
    {
        _currentSource = source;
        source.Volume = volume;
        source.Loop = true;
        source.Play();
        if (!SoundOn)
            source.Pause();
    }

    public void Pause() => _currentSource?.Pause();

    public void Resume() => _currentSource?.UnPause();

    /// <summary>Stops that source, or without one the current piece.</summary>
    public void Stop(AudioSource? source = null)
    {
        source ??= _currentSource;
        source?.Stop();

        // An old scene's music ends after the new scene's has begun, and the switch must keep its hold on that.
        if (source == _currentSource)
            Clear();
    }

    /// <summary>Lets go of the current piece without stopping it.</summary>
    public void Clear() => _currentSource = null;
}
