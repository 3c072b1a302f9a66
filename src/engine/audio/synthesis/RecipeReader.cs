/*
 * Builds a SoundRecipe from text, line by line. Unindented lines are statements; an instrument or
 * track statement also sets the handler that receives the indented lines below it. Once all lines
 * are read, the notes of the tracks and the loose layers are gathered and the total length is
 * checked. The fields pile up during reading, so each sound needs a new reader.
 */
namespace Varnhold.Engine;

/// <summary>Reads the text of a sound. The format is described in docs/sound.md.</summary>
/// <param name="readInstruments">Gives the text of a set of shared instruments by its asset path.</param>
internal sealed class RecipeReader(Func<string, string> readInstruments)
{
    private const int LongestSeconds = 600;

    private readonly Dictionary<string, List<SoundLayer>> _instruments = [];
    private readonly HashSet<string> _used = [];
    private readonly List<SoundLayer> _looseLayers = [];
    private readonly List<TrackReader> _tracks = [];
    private Action<RecipeLine>? _readIndented;
    private float _level = 0.6f;
    private float _room;
    /// <summary>
    /// Seconds per beat; 0.5 is a tempo of 120.
    /// </summary>
    private double _beat = 0.5;
    private float? _loopBars;

    /// <exception cref="ContentException">The text is faulty; the message names the line.</exception>
    public SoundRecipe Read(string name, string text)
    {
        ReadLines(name, text);
        // Notes without layers are dropped because their RingingLength would take the maximum of
        // an empty list and throw.
        List<SoundNote> notes = [.. _tracks.SelectMany(track => track.Notes()).Where(note => note.Layers.Count > 0)];
        // All loose layers form a single note at time 0, and each layer's own At sets its delay.
        if (_looseLayers.Count > 0)
            notes.Add(new SoundNote(_looseLayers, Start: 0, Held: 0, Frequency: 1, Gain: 1, Pan: 0));
        // Must precede the length check, which takes a maximum over the notes.
        if (notes.Count == 0)
            throw new ContentException(name, "the sound has neither layers nor notes.");
        // Without a loop statement the product is null, and the recipe's Length falls back to
        // RingingLength.
        var recipe = new SoundRecipe(notes, _level, _room, _loopBars * TrackReader.BarLength(_beat));
        // Both lengths count, since a loop can be longer than its notes or shorter than their
        // echo.
        return Math.Max(recipe.RingingLength, recipe.Length) <= LongestSeconds
            ? recipe
            : throw new ContentException(name, $"the sound lasts more than {LongestSeconds} seconds.");
    }

    private void ReadLines(string name, string text)
    {
        foreach (var (index, content) in text.Split('\n').Index())
        {
            // Skipped before the block logic, so blank lines and comments do not end an instrument
            // or track.
            if (content.AsSpan().Trim() is [] or ['#', ..])
                continue;
            try
            {
                var line = new RecipeLine(content);
                if (line.IsIndented && _readIndented is not null)
                    _readIndented(line);
                else
                    ReadStatement(line);
                // Stays inside the try, so a misspelt setting is reported with its line number
                // too.
                line.Finish();
            }
            catch (FormatException fault)
            {
                // A fault inside a used set is already a ContentException, which this catch lets
                // through, so the message keeps that set's name and line.
                throw new ContentException(name, $"line {index + 1}: {fault.Message}.");
            }
        }
    }

    private void ReadStatement(RecipeLine line)
    {
        // Closes the open block. An indented line after, say, a level statement is then read as a
        // statement itself.
        _readIndented = null;
        switch (line.Keyword)
        {
            case "level":
                _level = Math.Min(RecipeLine.Positive(line.Word(1)), 1);
                break;
            case "room":
                _room = Math.Min(RecipeLine.NotNegative(line.Word(1)), 1);
                break;
            // Tracks receive the beat when they are created, so a later change would leave them
            // out of step with the loop length. This guarded case has to stand before the plain
            // one.
            case "tempo" when _tracks.Count > 0:
                throw new FormatException("the tempo must come before the tracks");
            case "tempo":
                _beat = 60.0 / RecipeLine.Positive(line.Word(1));
                break;
            case "loop":
                _loopBars = RecipeLine.Positive(line.Word(1));
                break;
            case "use":
                // The name is noted before its text is read, so sets that use each other do not
                // recurse forever and a repeated use does nothing.
                if (_used.Add(line.Word(1)))
                    ReadLines(line.Word(1), readInstruments(line.Word(1)));
                break;
            case "instrument":
                // The list is registered empty, and the handler fills it as the indented layers
                // arrive.
                var layers = _instruments[line.Word(1)] = [];
                _readIndented = layer => layers.Add(LayerReader.Read(layer));
                break;
            case "track":
                var instrument =
                    _instruments.GetValueOrDefault(line.Word(1))
                    ?? throw new FormatException($"unknown instrument '{line.Word(1)}'");
                var track = new TrackReader(instrument, line, _beat);
                _tracks.Add(track);
                _readIndented = steps => track.Read(steps.Words);
                break;
            default:
                _looseLayers.Add(LayerReader.Read(line));
                break;
        }
    }
}
