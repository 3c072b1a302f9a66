namespace Varnhold.Utility.Design;

/// <summary>The box that the teams race to break.</summary>
public sealed class DesignIronBoxData : DesignDataBase
{
    [Column("hp")]
    public int Hp { get; init; }

    [Column("damage")]
    public int Damage { get; init; }

    /// <summary>The dot applied to a hero who touches it.</summary>
    [Column("contact_dot")]
    public int ContactDot { get; init; }

    [Column("range")]
    public int Range { get; init; }

    /// <summary>Seconds without damage before it starts to mend itself.</summary>
    [Column("restore_delay")]
    public int RestoreDelay { get; init; }

    /// <summary>The dot by which it mends.</summary>
    [Column("self_hot")]
    public int SelfHot { get; init; }

    [Column("exp")]
    public int Exp { get; init; }

    /// <summary>The shortest and the longest wait before it returns, in seconds.</summary>
    [Column("revive_time")]
    public IReadOnlyList<int> ReviveTime { get; init; } = [];

    [Column("file_name")]
    public string FileName { get; init; } = "";

    [Column("blast_effect")]
    public string BlastEffect { get; init; } = "";
}

public sealed class DesignIronBoxTable : DesignTableBase<DesignIronBoxData>;
