/*
 * Builds a row by matching JSON keys to the properties that carry a ColumnAttribute, converting
 * each cell through ColumnValue. It doesn't call OnParsed: DesignTableBase does that after
 * checking the id, so values derived there aren't ready when Read returns.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;

namespace Varnhold.Utility.Design;

/// <summary>Makes rows from JSON objects. Unknown keys are ignored, and a column left out keeps its default.</summary>
internal static class RowReader<T>
    where T : DesignDataBase, new()
{
    /// <summary>
    /// Built once for each row type, since reflection is slow; it includes the inherited "id".
    /// </summary>
    private static readonly FrozenDictionary<string, (PropertyInfo Property, ColumnUnit Unit)> Columns = (
        from property in typeof(T).GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        from column in property.GetCustomAttributes<ColumnAttribute>()
        select KeyValuePair.Create(column.Name, (property, column.Unit))
    ).ToFrozenDictionary();

    public static T Read(JsonElement source)
    {
        if (source.ValueKind != JsonValueKind.Object)
            throw new FormatException("a row must be an object of columns.");

        var row = new T();
        foreach (var cell in source.EnumerateObject())
        {
            // A null cell counts as left out, so the property keeps its default.
            if (cell.Value.ValueKind == JsonValueKind.Null || !Columns.TryGetValue(cell.Name, out var column))
                continue;

            var value = ColumnValue.In(
                cell.Name,
                () => ColumnValue.Read(cell.Value, column.Property.PropertyType, column.Unit)
            );
            // Reflection can set init-only properties after construction.
            column.Property.SetValue(row, value);
        }
        return row;
    }
}
