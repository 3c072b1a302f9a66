namespace Varnhold.Utility.Design;

/// <summary>The ladder of levels that all heroes climb between matches.</summary>
public sealed class DesignHeroLevelTable : DesignTableBase<DesignHeroLevelData>
{
    public int MaxLevel { get; private set; } = int.MaxValue;

    public int GetRequireExp(int level) => IterateData().FirstOrDefault(row => row.Level == level)?.RequireExp ?? 0;

    protected override void OnParsed() =>
        MaxLevel = IterateData().Where(row => row.RequireExp == 0).Min(row => (int?)row.Level) ?? int.MaxValue;
}
