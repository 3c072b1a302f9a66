/*
 * Turns the words of one part into timed notes. The heading supplies the settings, Read collects
 * strokes measured in steps, and Notes converts them to seconds and repeats them. Read everything
 * before enumerating Notes, because the final step count is the length of each pass.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Varnhold.Engine;

/// <summary>
/// Reads one instrument's part, step by step: <c>D4</c>, <c>F#4</c> or <c>Bb3</c> is a note, <c>D3+A3</c> a chord,
/// <c>x</c> and <c>o</c> a hard and a soft drum stroke, <c>-</c> holds, <c>.</c> rests, and <c>|</c> ends a bar.
/// </summary>
internal sealed partial class TrackReader(IReadOnlyList<SoundLayer> instrument, RecipeLine heading, double beat)
{
    private const int BeatsPerBar = 4;
    private const float SoftStroke = 0.45f;

    private readonly float _stepsPerBeat = heading.Take("steps", RecipeLine.Positive, 2);
    private readonly float _firstBar = heading.Take("bar", RecipeLine.Positive, 1);
    /// <summary>
    /// The cast drops any fraction, so 2.9 plays twice.
    /// </summary>
    private readonly int _times = (int)heading.Take("times", RecipeLine.Positive, 1);
    private readonly float _gain = heading.Take("gain", RecipeLine.Positive, 1);
    private readonly float _pan = heading.Take("pan", RecipeLine.Number, 0);
    private readonly List<(int Step, int Held, float[] Frequencies, float Gain)> _strokes = [];
    private int _step;

    public static double BarLength(double beat) => BeatsPerBar * beat;

    public void Read(IEnumerable<string> words)
    {
        foreach (var word in words)
        {
            if (word == "|")
                EndBar();
            else
                ReadStep(word);
        }
    }

    public IEnumerable<SoundNote> Notes()
    {
        var stepLength = beat / _stepsPerBeat;
        // With a beat of 0.5 s, 2 steps per beat and bar 3, the part starts at 4 s; step 4 of the
        // second pass over 16 steps adds 20 * 0.25, giving 9 s.
        return from pass in Enumerable.Range(0, _times)
            from stroke in _strokes
            from frequency in stroke.Frequencies
            let start = Math.Max(0, _firstBar - 1) * BarLength(beat) + (pass * _step + stroke.Step) * stepLength
            select new SoundNote(
                instrument,
                start,
                (float)(stroke.Held * stepLength),
                frequency,
                stroke.Gain * _gain,
                _pan
            );
    }

    private void EndBar()
    {
        // Steps count from the start of the part: at 2 per beat, 8 and 16 pass but 7 throws.
        if (_step % (BeatsPerBar * _stepsPerBeat) != 0)
            throw new FormatException("a bar has too many or too few steps");
    }

    private void ReadStep(string word)
    {
        switch (word)
        {
            case ".":
                break;
            // Extends only a stroke that reaches this step; after a rest, or first of all, "-"
            // falls through to the default and throws as no note.
            case "-" when _strokes is [.., var last] && last.Step + last.Held == _step:
                _strokes[^1] = last with { Held = last.Held + 1 };
                break;
            case "x" or "o":
                _strokes.Add((_step, 1, [1], word == "x" ? 1 : SoftStroke));
                break;
            default:
                _strokes.Add((_step, 1, [.. word.Split('+').Select(Frequency)], 1));
                break;
        }
        _step++;
    }

    private static float Frequency(string note)
    {
        if (NoteName().Match(note) is not { Success: true, Groups: var parts })
            throw new FormatException($"'{note}' is not a note");
        // The dots stand for the black keys, so the index is semitones above C: D is 2, A is 9. Cb
        // gives -1, the B below.
        var semitone =
            "C.D.EF.G.A.B".IndexOf(note[0])
            + parts[1].Value switch
            {
                "#" => 1,
                "b" => -1,
                _ => 0,
            };
        var octave = int.Parse(parts[2].Value, CultureInfo.InvariantCulture);
        // Tuned from A4 at 440 Hz: C4 is nine semitones lower, about 261.6 Hz.
        return 440 * MathF.Pow(2, octave - 4 + (semitone - 9) / 12f);
    }

    [GeneratedRegex("^[A-G]([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
