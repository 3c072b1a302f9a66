namespace Varnhold.Utility.Design;

/// <summary>How every hero grows during a match.</summary>
public sealed class DesignCharacterAttributeTable : DesignTableBase<DesignCharacterAttributeData>
{
    private Dictionary<int, DesignCharacterAttributeData[]> _charAttrMap = [];

    /// <summary>The in-match level cap. All heroes share it, so the first one speaks for them.</summary>
    public int MaxLevel => (_charAttrMap.GetValueOrDefault(1) ?? _charAttrMap.Values.FirstOrDefault())?.Length ?? 0;

    public DesignCharacterAttributeData? GetData(int characterId, int characterLevel) =>
        _charAttrMap.GetValueOrDefault(characterId)?.FirstOrDefault(row => row.CharacterLevel == characterLevel);

    protected override void OnParsed()
    {
        _charAttrMap = IndexBy(row => row.CharacterId);
        if (_charAttrMap.Values.DistinctBy(levels => levels.Length).Count() > 1)
            Log.Warning("[DesignData] Character atrribute table has inconsistent levels.");
    }
}
