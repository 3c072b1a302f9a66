namespace Varnhold.Engine;

/// <summary>A sound, kept as its recipe until someone wants to hear it.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>The loudest sample. Clips stay in memory once heard, so they are kept at sixteen bits.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<short[]>> _samples;

    private AudioClip(string name, SoundRecipe recipe)
    {
        Name = name;
        Length = (float)recipe.Length;
        _samples = new(() => Task.Run(() => Synthesizer.Render(recipe)));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Left and right in turn. Asking starts the synthesis on another thread, so no frame waits for it.</summary>
    public Task<short[]> Samples => _samples.Value;

    /// <summary>Reads a recipe, as described in docs/sound.md.</summary>
    /// <exception cref="ContentException">The recipe is faulty.</exception>
    public static AudioClip Parse(string name, string recipe) =>
        new(name, new RecipeReader(ReadInstruments).Read(name + ".sound", recipe));

    private static string ReadInstruments(string path) =>
        Resources.Instance.Load<TextAsset>(path)?.Text ?? throw new FormatException($"there is no {path}.txt");
}
