namespace Varnhold.Utility.Design;

/// <summary>The store's catalogue, also by shelf.</summary>
public sealed class DesignStoreTable : DesignTableBase<DesignStoreData>
{
    private Dictionary<StoreItemType, DesignStoreData[]> _storeMap = [];

    /// <summary>Null when nothing of that kind is sold.</summary>
    public IReadOnlyList<DesignStoreData>? GetStoreDataList(StoreItemType type) => _storeMap.GetValueOrDefault(type);

    protected override void OnParsed() => _storeMap = IndexBy(row => row.Type);
}
