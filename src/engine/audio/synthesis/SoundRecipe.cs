namespace Varnhold.Engine;

/// <summary>A sound as a list of notes, each played by a stack of layers.</summary>
/// <param name="Level">The peak that the finished sound is brought to, from 0 to 1.</param>
/// <param name="Room">How much of the room's echo is mixed in, from 0 to 1.</param>
/// <param name="LoopLength">For a loop, the seconds after which it starts again.</param>
internal sealed record SoundRecipe(IReadOnlyList<SoundNote> Notes, float Level, float Room, double? LoopLength)
{
    /// <summary>Seconds until the last note and its echo have died away.</summary>
    public double RingingLength => Notes.Max(note => note.Start + note.RingingLength) + Reverb.TailLength(Room);

    public double Length => LoopLength ?? RingingLength;
}

/// <summary>One note. Drums and effects have a frequency of 1, so their layers' pitches read as hertz.</summary>
internal sealed record SoundNote(
    IReadOnlyList<SoundLayer> Layers,
    double Start,
    float Held,
    float Frequency,
    float Gain,
    float Pan
)
{
    public float RingingLength => Layers.Max(layer => layer.At + layer.Length(Held));
}
