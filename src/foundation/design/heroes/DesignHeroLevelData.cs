namespace Varnhold.Utility.Design;

/// <summary>One level that a hero keeps between matches.</summary>
public sealed class DesignHeroLevelData : DesignDataBase
{
    [Column("level")]
    public int Level { get; init; }

    /// <summary>The experience needed to reach the next level; 0 at the cap.</summary>
    [Column("require_exp")]
    public int RequireExp { get; init; }
}
