namespace Varnhold.Engine;

/// <summary>Reads the indented notation that models, animations, effects, materials and portraits share.</summary>
public static class Notation
{
    private const int DeepestInclusion = 8;

    /// <summary>The file's statements, with each <c>include</c> replaced by those of the file that it names.</summary>
    public static List<Statement> Read(AssetFile file) => Read(file, 0);

    private static List<Statement> Read(AssetFile file, int depth) =>
        [.. Parse(file).SelectMany(line => line.Keyword == "include" ? Include(line, file.Extension, depth) : [line])];

    private static List<Statement> Include(Statement line, string extension, int depth)
    {
        var path = line.Word(0, "a path");
        line.EnsureUnderstood();
        if (depth == DeepestInclusion)
            throw line.Fault($"{path}{extension} includes itself");
        var bytes = Resources.Instance.Source.Read(path + extension);
        return Read(new(path, extension, bytes ?? throw line.Fault($"there is no {path}{extension}")), depth + 1);
    }

    private static List<Statement> Parse(AssetFile file)
    {
        var top = new List<Statement>();
        var open = new Stack<(int Indent, Statement Statement)>();
        foreach (var (index, text) in file.Text.Split('\n').Index())
        {
            // Only a '#' that stands alone begins a comment; colours begin with one too.
            var tokens = text.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(token => token != "#")
                .ToList();
            if (tokens.Count == 0)
                continue;

            var indent = text.Length - text.TrimStart().Length;
            while (open.Count > 0 && open.Peek().Indent >= indent)
                open.Pop();
            var parent = open.Count > 0 ? open.Peek().Statement : null;

            // An indented line that does not begin with a keyword continues the one above it.
            if (parent is not null && (tokens[0].Contains('=') || !char.IsLetter(tokens[0][0])))
            {
                tokens.ForEach(parent.Append);
                continue;
            }

            var statement = new Statement(file.FileName, index + 1, tokens[0]);
            tokens[1..].ForEach(statement.Append);
            if (parent is null)
                top.Add(statement);
            else
                parent.Append(statement);
            open.Push((indent, statement));
        }
        return top;
    }
}
