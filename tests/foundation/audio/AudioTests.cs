/*
 * Checks how the two sound switches, the music source and the players placed in a scene work
 * together. Music goes through the one MusicSource of AudioManager, while effects come from an
 * AudioPlayer that Place puts into the active scene. Time moves only when a test steps or waits on
 * the client.
 */
namespace Varnhold.Foundation.Tests;

public sealed class AudioTests : ClientTest
{
    private static AudioClip Click => Resources.Instance.Load<AudioClip>("Audio/Click")!;
    private static AudioClip Theme => Resources.Instance.Load<AudioClip>("Audio/LobbyTheme")!;

    [Fact]
    public void Music_started_while_switched_off_loops_at_its_volume_once_switched_on()
    {
        var source = AudioManager.Instance.MusicSource;
        BackgroundMusicManager.Instance.SoundOn = false;
        AudioManager.Instance.PlayBackgroundMusic(Theme);
        Assert.False(source.IsPlaying);

        // Nothing is played again here, so the switch itself has to start the clip that was handed
        // over while it was off.
        BackgroundMusicManager.Instance.SoundOn = true;

        Assert.Equal((true, true, 0.5f), (source.IsPlaying, source.Loop, source.Volume));
    }

    [Fact]
    public void The_switch_still_holds_new_music_after_the_old_scenes_has_gone()
    {
        var battle = Place(
            new AudioPlayer
            {
                AudioList = [Theme],
                AudioRule = AudioPlayer.AudioType.BackgroundMusic,
                AutoPlay = true,
            }
        );
        // The battle player has already started music by itself. This second start must outlive
        // the destruction of that player's object, and must still obey the switch afterwards.
        AudioManager.Instance.PlayBackgroundMusic(Theme);
        battle.SceneObject.Destroy();
        Assert.True(AudioManager.Instance.MusicSource.IsPlaying);

        BackgroundMusicManager.Instance.SoundOn = false;

        Assert.False(AudioManager.Instance.MusicSource.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_plays_from_the_same_source_each_time_it_is_shown_if_effects_are_on(bool isOn)
    {
        var player = Place(new AudioPlayer { AudioList = [Click], AutoPlay = true });
        // Hiding and showing again makes the player start a second time. Single then proves that
        // the source from the first time was used again; with effects off it still exists but is
        // silent.
        player.SceneObject.SetActive(false);
        SoundEffectManager.Instance.SoundOn = isOn;

        player.SceneObject.SetActive(true);

        Assert.Equal(isOn, Assert.Single(player.CreatedAudios).IsPlaying);
    }

    [Fact]
    public void A_one_off_sound_takes_its_object_with_it()
    {
        var player = Place(
            new AudioPlayer
            {
                AudioList = [Click],
                AutoPlay = true,
                PlayEndMethod = AudioPlayer.PlayEndType.Destroy,
            }
        );
        // One frame is shorter than the click, so the object must still be there. It goes only
        // after the clip's full length.
        Client.Step();
        Assert.False(player.IsDestroyed);

        Client.Wait(Click.Length);

        Assert.True(player.IsDestroyed);
    }

    /// <summary>
    /// The player is attached to its object before the object joins the scene, so its settings are
    /// complete when it starts.
    /// </summary>
    private static AudioPlayer Place(AudioPlayer player)
    {
        Scenes.Instance.Active.Add(new SceneObject("Voice").With(player));
        return player;
    }
}
