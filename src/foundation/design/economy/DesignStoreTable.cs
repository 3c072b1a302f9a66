namespace Varnhold.Utility.Design;

/// <summary>The store's catalogue, also by shelf.</summary>
public sealed class DesignStoreTable : DesignTableBase<DesignStoreData>
{
    private Dictionary<StoreItemType, DesignStoreData[]> _byType = [];

    /// <summary>Null when nothing of that kind is sold.</summary>
    public IReadOnlyList<DesignStoreData>? GetStoreDataList(StoreItemType type) => _byType.GetValueOrDefault(type);

    protected override void OnParsed() => _byType = IndexBy(row => row.Type);
}
