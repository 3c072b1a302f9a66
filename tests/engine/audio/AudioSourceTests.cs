/*
 * Tests how an audio source starts, pauses, stops and pans its sounds, with the test class itself
 * as the audio output. Enter puts the class in place as IAudioOutput and adds the source to the
 * active scene. Pass then runs the game loop, and each playback that the source starts lands in
 * _started, where the asserts look at it.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class AudioSourceTests : IAudioOutput, IDisposable
{
    private readonly ClientScope _scope = new();
    private readonly List<Playback> _started = [];
    private readonly AudioSource _source = new() { Clip = AudioClip.Parse("Second", "sine pitch=440 decay=1") };

    void IAudioOutput.Start(Playback playback) => _started.Add(playback);

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_sound_waits_out_its_delay_and_a_pause_and_then_runs_for_its_length()
    {
        using var visit = Enter();
        _source.PlayDelayed(0.5f);
        Pass(0.4f);
        Assert.Empty(_started);

        // The delay ends 0.1 seconds into this stretch, so 0.4 seconds have sounded when the pause
        // begins.
        Pass(0.5f);
        _source.Pause();
        Pass(5);
        Assert.True(Assert.Single(_started).IsPaused);

        _source.UnPause();
        // The five paused seconds do not count: 0.8 seconds have sounded here and 1.2 after the
        // next stretch, past the end of the clip.
        Pass(0.4f);
        Assert.True(_source.IsPlaying);
        Pass(0.4f);
        Assert.False(_source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_its_object_stops_a_loop_but_lets_a_single_sound_ring_out(bool loops)
    {
        using var visit = Enter();
        _source.Loop = loops;
        _source.Play();
        Pass(0.1f);

        _source.SceneObject.SetActive(false);

        Assert.False(_source.IsPlaying);
        // In both cases the source no longer counts as playing, but only the loop's playback is
        // really stopped.
        Assert.Equal(loops, Assert.Single(_started).IsStopped);
    }

    /// <summary>
    /// The linear gain at 13 is (25 - 13) / (25 - 1) = 0.5, and the far ear gets 0.3 of it, 0.15.
    /// At distance 4 the logarithmic gain is 1/4, with 0.075 for the far ear. Beyond 25 the linear
    /// sound is silent.
    /// </summary>
    [Theory]
    [InlineData(SoundFalloff.Linear, 0, 0, 1, 1)]
    [InlineData(SoundFalloff.Linear, 13, 0, 0.15f, 0.5f)]
    [InlineData(SoundFalloff.Linear, 0, 30, 0, 0)]
    [InlineData(SoundFalloff.Logarithmic, -4, 0, 0.25f, 0.075f)]
    public void A_positional_sound_fades_with_distance_and_comes_from_its_side(
        SoundFalloff rolloff,
        float x,
        float z,
        float left,
        float right
    )
    {
        using var visit = Enter();
        Scenes.Instance.Active.Add(new SceneObject("Ears").Add(new AudioListener()).SceneObject);
        (_source.Spatiality, _source.Rolloff, _source.MaxDistance) = (1, rolloff, 25);

        _source.Play();
        // Moved only after Play, so the gains must follow the source's place in the frames after
        // that.
        _source.Transform.Position = new Vector3(x, 0, z);
        Pass(0.1f);

        Assert.Equal(left, _started[0].Gain.Left, 0.001f);
        Assert.Equal(right, _started[0].Gain.Right, 0.001f);
    }

    private static void Pass(float seconds)
    {
        // Fifty frames make a second, so 0.4 seconds take 20 steps.
        for (var frame = 0; frame < seconds * 50; frame++)
            GameLoop.Instance.Step(0.02f);
    }

    /// <summary>
    /// The scope is entered first, because Scenes.Instance is looked up in it. The caller has to
    /// dispose the visit.
    /// </summary>
    private ClientScope.Visit Enter()
    {
        var visit = _scope.Enter();
        _scope.Set<IAudioOutput>(this);
        Scenes.Instance.Active.Add(new SceneObject("Source").Add(_source).SceneObject);
        return visit;
    }
}
