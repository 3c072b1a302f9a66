/*
 * Describes a golem as one table row whose columns fill init-only properties, and closes the
 * generic table base over that row without an index of its own.
 */
namespace Varnhold.Utility.Design;

/// <summary>The neutral monster that roams an arena.</summary>
public sealed class DesignGolemData : DesignDataBase
{
    [Column("atk")]
    public int Atk { get; init; }

    [Column("speed")]
    public int Speed { get; init; }

    [Column("skills")]
    public IReadOnlyList<int> Skills { get; init; } = [];

    [Column("detect_radius")]
    public int DetectRadius { get; init; }

    [Column("chase_distance")]
    public int ChaseDistance { get; init; }
}

public sealed class DesignGolemTable : DesignTableBase<DesignGolemData>;
