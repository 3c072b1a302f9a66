using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>The faults found so far, and the places in the content where more can be looked for.</summary>
internal sealed class Findings
{
    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    public static string TableFile(string table) => AssetPathDefine.DESIGN_ASSET + table + FilenameExtension.JSON;

    public static string TableOf<TRow>()
        where TRow : DesignDataBase, new() =>
        DesignDefine.Names.Single(table => table.Value.IsAssignableTo(typeof(DesignTableBase<TRow>))).Key;

    public static IReadOnlyList<TRow> RowsOf<TRow>()
        where TRow : DesignDataBase, new() =>
        ((DesignTableBase<TRow>)DesignManager.Instance.GetTable(DesignDefine.Names[TableOf<TRow>()])).IterateData();

    /// <summary>A broken file that many others include is reported once.</summary>
    public void Add(string fault)
    {
        if (!_faults.Contains(fault))
            _faults.Add(fault);
    }

    public Place At(string name) => new(this, name);

    /// <summary>Every row of a table with its place. On the way, each of its enumerated columns is checked.</summary>
    public IEnumerable<(TRow Row, Place At)> Rows<TRow>()
        where TRow : DesignDataBase, new()
    {
        var file = TableFile(TableOf<TRow>());
        var enumerated = Array.FindAll(typeof(TRow).GetProperties(), column => column.PropertyType.IsEnum);
        foreach (var row in RowsOf<TRow>())
        {
            var at = At($"{file}, row {row.Id}");
            foreach (var value in enumerated.Select(column => column.GetValue(row)!))
                at.Demand(Enum.IsDefined(value.GetType(), value), $"{value} is no {value.GetType().Name}");
            yield return (row, at);
        }
    }

    /// <summary>The rows that the code reads by number.</summary>
    public void DemandRows<TRow>(params IEnumerable<int> ids)
        where TRow : DesignDataBase, new()
    {
        var at = At(TableFile(TableOf<TRow>()));
        foreach (var id in ids)
            at.Demand(DesignManager.Instance.Find<TRow>(id) is not null, $"the game needs row {id}");
    }

    /// <summary>Runs a loader. What it throws or logs as an error is a fault of the file.</summary>
    public void Load(string file, Action load)
    {
        Log.Instance.Written += Note;
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Add(failure is ContentException ? failure.Message : $"{file}: {failure.Message}");
        }
        finally
        {
            Log.Instance.Written -= Note;
        }

        void Note(LogNotice notice) => At(file).Demand(!notice.IsError, notice.Message);
    }
}
