using Varnhold.Engine;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>A file, a row or a tile, and the demands that can be made of what it names.</summary>
internal sealed class Place(Findings findings, string name)
{
    public void Fault(string problem) => findings.Add($"{name}: {problem}");

    public void Demand(bool holds, string problem)
    {
        if (!holds)
            Fault(problem);
    }

    /// <summary>The row that a column names; a dangling id is a fault, and null.</summary>
    public TRow? Row<TRow>(string column, int id)
        where TRow : DesignDataBase, new()
    {
        var row = DesignManager.Instance.Find<TRow>(id);
        Demand(row is not null, $"\"{column}\" names row {id} of {Findings.TableOf<TRow>()}, which is not there");
        return row;
    }

    public void Text(string column, int id) => Row<DesignStringData>(column, id);

    public void Picture(string column, string path) => Asset<Sprite>(column, path);

    /// <summary>An empty name asks for no effect.</summary>
    public void Effect(string column, string folder, string effect)
    {
        if (effect.Length > 0)
            Asset<Template>(column, $"Effect/{folder}/{effect}");
    }

    public T? Asset<T>(string column, string path)
        where T : class
    {
        T? asset = null;
        findings.Load(
            name,
            () =>
            {
                asset = Resources.Instance.Load<T>(path);
                Demand(asset is not null, $"\"{column}\" needs {path}, which is not there");
            }
        );
        return asset;
    }
}
