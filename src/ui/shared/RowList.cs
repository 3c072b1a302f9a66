namespace Varnhold.UI;

/// <summary>The rows of a list that changes often. They are reused by position, and spare ones are only hidden.</summary>
internal sealed class RowList<TRow>(Template<TRow> template, SceneObject parent)
    where TRow : Widget
{
    private readonly List<TRow> _rows = [];

    public RowList(Template<TRow> template, ScrollView view)
        : this(template, view.Content.SceneObject) { }

    /// <summary>Every row made so far, shown or not.</summary>
    public IReadOnlyList<TRow> Rows => _rows;

    /// <param name="wire">Called once for each row, when it is made.</param>
    public void Show<TEntry>(IReadOnlyList<TEntry> entries, Action<TRow, TEntry> fill, Action<TRow>? wire = null)
    {
        while (_rows.Count < entries.Count)
        {
            _rows.Add(template.Copy(parent));
            wire?.Invoke(_rows[^1]);
        }
        foreach (var (index, row) in _rows.Index())
        {
            if (index < entries.Count)
                fill(row, entries[index]);
            row.Visible = index < entries.Count;
        }
    }
}
