namespace Varnhold.Utility.Design;

/// <summary>The ranks, numbered from 1 in rising order of score.</summary>
public sealed class DesignRankTable : DesignTableBase<DesignRankData>
{
    public int MaxRank => NumData;

    /// <summary>A score below every threshold counts as the lowest rank.</summary>
    public DesignRankData GetDataByScore(int score)
    {
        var id = 1;
        while (id < MaxRank && score >= Row(id + 1).Score)
            id++;
        return Row(id);
    }
}
