namespace Varnhold.Utility.Design;

/// <summary>The backend's answers, also by name.</summary>
public sealed class DesignServerResponseTable : DesignTableBase<DesignServerResponseData>
{
    public DesignServerResponseData? GetDataByName(string name)
    {
        var row = IterateData().FirstOrDefault(response => response.Name == name);
        if (row is null)
            Log.Error($"DesignServerResponseTable has no Name: {name}");
        return row;
    }

    /// <summary>-1 for an unknown name.</summary>
    public int GetIdByName(string name) => GetDataByName(name)?.Id ?? -1;
}
