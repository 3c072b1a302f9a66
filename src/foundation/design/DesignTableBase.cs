using System.Text.Json;

namespace Varnhold.Utility.Design;

/// <summary>Rows in the order they were authored, looked up by id.</summary>
public abstract class DesignTableBase<T> : IDesignTable
    where T : DesignDataBase, new()
{
    private OrderedDictionary<int, T> _dataLookup = [];

    public string Name => GetType().FullName!;
    public Type RowType => typeof(T);
    public IReadOnlyDictionary<int, T> Data => _dataLookup;
    public int NumData => _dataLookup.Count;
    public IReadOnlyList<int> Ids => _dataLookup.Keys;

    public bool HasData(int id) => _dataLookup.ContainsKey(id);

    public IReadOnlyList<T> IterateData() => _dataLookup.Values;

    /// <summary>For an id that may well be absent.</summary>
    public T? Find(int id) => _dataLookup.GetValueOrDefault(id);

    /// <summary>For a caller that can go on without the row; the gap is logged.</summary>
    public T? GetData(int id)
    {
        var row = Find(id);
        if (row is null)
            Log.Error(MissingRow(id));
        return row;
    }

    /// <summary>For a caller that cannot go on without the row.</summary>
    public T Row(int id) => Find(id) ?? throw new KeyNotFoundException(MissingRow(id));

    void IDesignTable.SetData(string jsonString)
    {
        using var document = JsonDocument.Parse(jsonString);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("a table must be an object of rows.");

        var rows = new OrderedDictionary<int, T>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            try
            {
                var row = RowReader<T>.Read(member.Value);
                if (!rows.TryAdd(row.Id, row))
                    throw new FormatException("column \"id\": an earlier row has the same id.");
                row.OnParsed();
            }
            catch (FormatException e)
            {
                throw new FormatException($"row \"{member.Name}\", {e.Message}", e);
            }
        }
        _dataLookup = rows;
        OnParsed();
    }

    /// <summary>Builds the table's own indexes, once all rows are in.</summary>
    protected virtual void OnParsed() { }

    protected Dictionary<TKey, T[]> IndexBy<TKey>(Func<T, TKey> key)
        where TKey : notnull => IterateData().GroupBy(key).ToDictionary(group => group.Key, group => group.ToArray());

    private string MissingRow(int id) =>
        FormattableString.Invariant($"Attempt to get data that dose not exist. {Name}  ID: {id}");
}
