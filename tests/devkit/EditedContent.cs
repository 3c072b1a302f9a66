/*
 * Lays a set of edits over the shipped content and serves both as one content source, so the check
 * reads edited files as if they were on disk.
 */
using System.Text;
using System.Text.Json.Nodes;
using Varnhold.Engine;

namespace Varnhold.Devkit.Tests;

/// <summary>The shipped content with some files changed, added or taken away, in memory only.</summary>
internal sealed class EditedContent : IContentSource
{
    private readonly ContentFolder _shipped = ContentFolder.Shipped();
    /// <summary>
    /// A null value marks a file as taken away, while a file without an entry is read from the
    /// shipped content.
    /// </summary>
    private readonly Dictionary<string, byte[]?> _edits = [];

    public byte[]? Read(string file) => _edits.TryGetValue(file, out var edited) ? edited : _shipped.Read(file);

    /// <summary>
    /// Union lists an overwritten file once; the last filter drops the files taken away.
    /// </summary>
    public IEnumerable<string> List(string folder) =>
        _shipped
            .List(folder)
            .Union(_edits.Keys.Where(file => file.StartsWith(folder, StringComparison.Ordinal)))
            .Where(file => !_edits.TryGetValue(file, out var edited) || edited is not null);

    /// <summary>Null takes the file away.</summary>
    public EditedContent Write(string file, string? text)
    {
        _edits[file] = text is null ? null : Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>
    /// Reads through the edits, so a second change to a table builds on the first.
    /// </summary>
    public EditedContent EditTable(string table, Action<JsonObject> edit)
    {
        var file = Findings.TableFile(table);
        var rows = JsonNode.Parse(Read(file))!.AsObject();
        edit(rows);
        return Write(file, rows.ToJsonString());
    }

    /// <summary>
    /// Fonts are handed over as a folder on disk, outside the edits.
    /// </summary>
    public IReadOnlyList<string> Check() => ContentCheck.Run(this, Path.Combine(_shipped.Root, "Font"));
}
