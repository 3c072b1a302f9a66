/*
 * Tests sound recipes from text to samples: the shipped ones for loudness, length and a clean end,
 * a small tune for pitch and timing, and faulty ones for their messages. Samples are awaited from
 * the clip and hold left and right in turn, which the index arithmetic in both sample tests relies
 * on.
 */
namespace Varnhold.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public async Task Every_shipped_sound_is_audible_leaves_headroom_and_ends_or_loops_without_a_click()
    {
        var clips = ShippedClips();
        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            // Scales the samples so that full scale is 1, the measure for the limits below.
            var samples = Array.ConvertAll(await clip.Samples, sample => sample / AudioClip.FullScale);
            Assert.True(samples.Max(Math.Abs) is > 0.2f and < 0.95f, $"{clip.Name} is too quiet or too loud");
            // Silence follows an effect, and a theme's own beginning follows the theme.
            var next = clip.Name.EndsWith("Theme", StringComparison.Ordinal) ? samples[0] : 0;
            // The last pair starts at [^2], so this compares the last left sample with the left
            // sample that follows it. A jump of 0.01 or more would be heard as a click.
            Assert.True(Math.Abs(samples[^2] - next) < 0.01f, $"{clip.Name} ends on a click");
            // Two samples make one moment in stereo, hence the half.
            Assert.Equal(clip.Length, samples.Length / 2f / AudioClip.SampleRate, 0.001f);
        }
    }

    [Fact]
    public async Task Notes_sound_at_their_pitch_and_time()
    {
        // At tempo 60 with one step to the beat, each step lasts a second: A4, a rest, then Bb2
        // held for two.
        var clip = AudioClip.Parse(
            "Tune",
            """
            tempo 60
            loop 1
            instrument pipe
              sine sustain=1 release=0.01
            track pipe steps=1
              A4 . Bb2 - |
            """
        );

        var left = (await clip.Samples).Where((_, index) => index % 2 == 0);

        // Counts the rises from below to above zero in each second, one per wave, which is the
        // pitch in hertz: 440 for A4 and about 117 for Bb2. The tolerance of 5 covers waves cut at
        // the edges.
        var hertz = left.Chunk(AudioClip.SampleRate)
            .Select(second => second.Zip(second.Skip(1)).Count(pair => pair is (< 0, > 0)));
        Assert.Equal([440, 0, 117, 117], hertz, (expected, heard) => Math.Abs(expected - heard) <= 5);
    }

    /// <summary>
    /// Lines count from 1. Faults of the whole recipe, such as too great a length or no notes at
    /// all, name no line.
    /// </summary>
    [Theory]
    [InlineData("sine\nwhistle", "line 2: unknown keyword 'whistle'")]
    [InlineData("sine decy=1", "line 1: unknown setting 'decy'")]
    [InlineData("sine pitch=0>3", "line 1: '0' must be above zero")]
    [InlineData("track tuba", "line 1: unknown instrument 'tuba'")]
    [InlineData("instrument a\n  sine\ntrack a\n  A4 H4", "line 4: 'H4' is not a note")]
    [InlineData("instrument a\n  sine\ntrack a\n  A4 - - |", "line 4: a bar has too many or too few steps")]
    [InlineData("sine pitch 200", "line 1: 'pitch' should be name=value")]
    [InlineData("instrument a\ntrack a\ntempo 90", "line 3: the tempo must come before the tracks")]
    [InlineData("room 0\nsine decay=1e9", "the sound lasts more than 600 seconds")]
    [InlineData("# nothing", "the sound has neither layers nor notes")]
    public void A_faulty_recipe_names_its_fault(string recipe, string fault) =>
        Assert.Equal(
            $"Bad.sound: {fault}.",
            Assert.Throws<ContentException>(() => AudioClip.Parse("Bad", recipe)).Message
        );

    private static List<AudioClip> ShippedClips()
    {
        // Resources.Instance belongs to the entered scope, so the scope is entered before the
        // files are listed.
        using var scope = new ClientScope();
        using var visit = scope.Enter();
        var files = Resources.Instance.Source.List("Audio").Where(file => Path.GetExtension(file) == ".sound");
        // Resources are loaded by name without the extension, which is therefore cut off.
        return [.. files.Select(file => Resources.Instance.Load<AudioClip>(Path.ChangeExtension(file, null))!)];
    }
}
