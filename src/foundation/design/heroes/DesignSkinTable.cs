namespace Varnhold.Utility.Design;

/// <summary>All skins, also by hero.</summary>
public sealed class DesignSkinTable : DesignTableBase<DesignSkinData>
{
    private Dictionary<int, DesignSkinData[]> _skinMap = [];

    /// <summary>Null for a hero without skins.</summary>
    public IReadOnlyList<DesignSkinData>? GetSkinDataList(int charId) => _skinMap.GetValueOrDefault(charId);

    protected override void OnParsed() => _skinMap = IndexBy(skin => skin.CharId);
}
