namespace Varnhold.Utility.Design;

/// <summary>The wait before a respawn; the id is the life points the hero had when it fell.</summary>
public sealed class DesignReviveTimeData : DesignDataBase
{
    /// <summary>In seconds.</summary>
    [Column("time")]
    public int Time { get; init; }
}

public sealed class DesignReviveTimeTable : DesignTableBase<DesignReviveTimeData>;
