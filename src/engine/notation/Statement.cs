using System.Globalization;

namespace Varnhold.Engine;

/// <summary>
/// One line of a model, animation or effect file: a keyword, plain words, <c>name=value</c> options, and the lines
/// indented below it. It remembers what was asked of it, so that a misspelt option is a fault and not a silence.
/// </summary>
public sealed class Statement(string file, int line, string keyword)
{
    private readonly List<string> _words = [];
    private readonly HashSet<int> _wordsRead = [];
    private readonly OrderedDictionary<string, string> _options = [];
    private readonly HashSet<string> _optionsRead = [];
    private readonly List<Statement> _children = [];
    private bool _childrenRead;

    public string Keyword => keyword;

    /// <summary>The lines indented below it.</summary>
    public List<Statement> Children()
    {
        _childrenRead = true;
        return _children;
    }

    internal void Append(Statement child) => _children.Add(child);

    internal void Append(string token)
    {
        if (token.Split('=', 2) is not [var name, var value])
            _words.Add(token);
        else if (!_options.TryAdd(name, value))
            throw Fault($"'{name}' is given twice");
    }

    public ContentException Fault(string problem) => new($"{file}:{line}", problem);

    public ContentException Unexpected() => Fault($"'{Keyword}' does not belong here");

    public string? OptionalWord(int index)
    {
        _wordsRead.Add(index);
        return index < _words.Count ? _words[index] : null;
    }

    public string Word(int index, string meaning) => OptionalWord(index) ?? throw Fault($"'{Keyword}' needs {meaning}");

    public string[] AllWords() => [.. Enumerable.Range(0, _words.Count).Select(index => OptionalWord(index)!)];

    /// <summary>The words that begin like a number.</summary>
    public string[] Points() =>
        [.. _words.Index().Where(word => !char.IsLetter(word.Item[0])).Select(word => OptionalWord(word.Index)!)];

    public bool Flag(string name) => _words.IndexOf(name) is >= 0 and var index && OptionalWord(index) is not null;

    public string? Text(string name)
    {
        _optionsRead.Add(name);
        return _options.GetValueOrDefault(name);
    }

    /// <summary>The options that nobody has asked for by name, in the order written.</summary>
    public (string Name, string Value)[] OtherOptions() =>
        [.. _options.Keys.Where(name => !_optionsRead.Contains(name)).Select(name => (name, Text(name)!))];

    public float Number(string name, float otherwise) => Text(name) is { } text ? ToNumber(text) : otherwise;

    public float[]? Numbers(string name) => Text(name) is { } text ? ToNumbers(text) : null;

    public Vector3 Vector(string name, Vector3 otherwise = default) =>
        Text(name) is { } text ? ToVector(text) : otherwise;

    public T Choice<T>(string name, T otherwise)
        where T : struct, Enum => Text(name) is { } text ? ToChoice<T>(text) : otherwise;

    /// <summary>The asset whose path the option gives, or null without the option.</summary>
    public T? Asset<T>(string name)
        where T : class =>
        Text(name) is { } path ? Resources.Instance.Load<T>(path) ?? throw Fault($"there is no {name} {path}") : null;

    public float ToNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"'{text}' is not a number");

    public float[] ToNumbers(string text) => Array.ConvertAll(text.Split(','), ToNumber);

    /// <summary>Three numbers, or one that stands for all three.</summary>
    public Vector3 ToVector(string text) =>
        ToNumbers(text) switch
        {
            [var all] => new Vector3(all),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw Fault($"'{text}' is not x,y,z"),
        };

    public Color ToColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw Fault($"'{text}' is not a known colour");

    public T ToChoice<T>(string text)
        where T : struct, Enum =>
        text.All(char.IsLetter) && Enum.TryParse<T>(text, true, out var choice) && Enum.IsDefined(choice)
            ? choice
            : throw Fault($"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    /// <summary>Fails on the first word, option or line, here or below, that no reader has taken.</summary>
    public void EnsureUnderstood()
    {
        var stray = _words.Where((_, i) => !_wordsRead.Contains(i)).Concat(_options.Keys.Except(_optionsRead));
        if (stray.FirstOrDefault() is { } token)
            throw Fault($"'{Keyword}' does not understand '{token}'");
        if (!_childrenRead && _children.Count > 0)
            throw _children[0].Unexpected();
        _children.ForEach(child => child.EnsureUnderstood());
    }
}
