namespace Varnhold.UI;

/// <summary>The rows of a list that changes often. They are reused by position, and spare ones are only hidden.</summary>
internal sealed class RowList<TRow>(Template<TRow> template, ScrollView view)
    where TRow : Widget
{
    private readonly List<TRow> _rows = [];

    /// <summary>Every row made so far, shown or not.</summary>
    public IReadOnlyList<TRow> Rows => _rows;

    public void Show<TEntry>(IReadOnlyList<TEntry> entries, Action<TRow, TEntry> fill)
    {
        while (_rows.Count < entries.Count)
            _rows.Add(template.Copy(view.Content.SceneObject));
        foreach (var (index, row) in _rows.Index())
        {
            if (index < entries.Count)
                fill(row, entries[index]);
            row.Visible = index < entries.Count;
        }
    }
}
