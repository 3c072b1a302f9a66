namespace Varnhold.Engine;

/// <summary>A file's named colours. The last definition of a name holds everywhere, which is how skins recolour.</summary>
internal sealed class Palette
{
    private readonly Dictionary<string, Color> _colors = new() { ["ink"] = Lighting.Ink, ["white"] = Color.White };
    private readonly Dictionary<string, (Statement Line, string Text)> _definitions = [];

    /// <summary>Takes the <c>palette</c> lines out of the statements.</summary>
    public Palette(List<Statement> statements)
    {
        foreach (var line in statements.Where(IsPalette))
        {
            foreach (var (name, value) in line.OtherOptions())
                _definitions[name] = (line, value);
            line.EnsureUnderstood();
        }
        foreach (var (name, (line, _)) in _definitions.ToList())
            Find(line, name);
        statements.RemoveAll(IsPalette);
    }

    /// <summary>The comma-separated colours of the line's <c>color</c> option; white when it has none.</summary>
    public Color[] ColorsOf(Statement line) =>
        Array.ConvertAll((line.Text("color") ?? "white").Split(','), text => Find(line, text));

    private static bool IsPalette(Statement line) => line.Keyword == "palette";

    private Color Find(Statement line, string text)
    {
        // Taken out before it is followed, so that a name defined by itself ends as a colour that is not understood.
        if (_definitions.Remove(text, out var definition))
            _colors[text] = Find(definition.Line, definition.Text);
        return _colors.TryGetValue(text, out var color) ? color : line.ToColor(text);
    }
}
