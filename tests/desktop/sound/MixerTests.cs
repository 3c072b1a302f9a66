/*
 * Listens to the Mixer by measuring the frames it produces, with no sound device. Tone makes a
 * clip of one second at level 0.5, and Listen mixes the next stretch of time, so successive calls
 * continue where the last one ended.
 */
namespace Varnhold.Desktop.Tests;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    [Theory]
    [InlineData(1f, 400, 1.0)]
    [InlineData(2f, 800, 0.5)]
    public async Task A_sound_has_its_pitch_length_and_place(float pitch, int hertz, double seconds)
    {
        _mixer.Start(new Playback(await Tone(400)) { Pitch = pitch, Gain = new(1, 0.5f) });

        var heard = Listen(2);

        // A sine rises through zero once per cycle, so this counts cycles. At pitch 2 the 400
        // cycles fit into half a second, which gives 800 hertz.
        var rises = heard.Zip(heard.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0);
        Assert.Equal(seconds, Array.FindLastIndex(heard, frame => frame.X != 0) / (double)AudioClip.SampleRate, 0.02);
        Assert.Equal(hertz, rises / seconds, 5.0);
        Assert.Equal(0.5, heard.Max(frame => frame.X), 0.01);
        // The right side has gain 0.5, so its peak is 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25, heard.Max(frame => frame.Y), 0.01);
    }

    [Fact]
    public async Task A_loop_goes_on_until_paused_or_stopped_and_fades_without_a_click()
    {
        var playback = new Playback(await Tone(100)) { Loop = true };
        _mixer.Start(playback);
        // At 100 hertz this is 250.25 cycles, so the pause falls on a crest, where a hard cut
        // would jump by about 0.5.
        var heard = Listen(2.5025);

        playback.IsPaused = true;
        // The fade falls within this tenth of a second, and only after it is silence demanded.
        heard = [.. heard, .. Listen(0.1)];
        Assert.All(Listen(0.1), frame => Assert.Equal(Vector2.Zero, frame));
        playback.IsPaused = false;
        Assert.Contains(Listen(0.1), frame => frame.X > 0.4f);
        playback.IsStopped = true;
        Listen(0.1);

        Assert.All(Listen(0.1), frame => Assert.Equal(Vector2.Zero, frame));
        // The lower bound shows that a tone was heard at all.
        Assert.InRange(heard.Zip(heard.Skip(1)).Max(pair => Math.Abs(pair.First.X - pair.Second.X)), 0.005, 0.02);
    }

    [Fact]
    public async Task A_crowd_of_sounds_is_turned_down_and_never_clips()
    {
        // Whole division gives six pitches, 200 to 205, with four voices each. Added up plainly
        // they could reach 24 * 0.5 = 12.
        for (var voice = 0; voice < 24; voice++)
            _mixer.Start(new Playback(await Tone(200 + voice / 4)));

        var heard = Listen(0.5);

        Assert.InRange(heard.Max(frame => Math.Abs(frame.X)), 0.7, 0.99);
        Assert.InRange(heard.Count(frame => Math.Abs(frame.X) > 0.9f), 0, heard.Length / 100);
    }

    private static async Task<AudioClip> Tone(int hertz)
    {
        var clip = AudioClip.Parse("Tone", $"level 0.5\nsine pitch={hertz} attack=0.01 hold=0.97 decay=0.02");
        // The samples must be ready before mixing starts.
        await clip.Samples;
        return clip;
    }

    private Vector2[] Listen(double seconds)
    {
        var frames = new Vector2[(int)(seconds * AudioClip.SampleRate)];
        _mixer.Mix(frames);
        return frames;
    }
}
