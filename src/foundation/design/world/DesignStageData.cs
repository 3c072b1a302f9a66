namespace Varnhold.Utility.Design;

/// <summary>An arena; the id is the map id of a match.</summary>
public sealed class DesignStageData : DesignDataBase
{
    [Column("scene_name")]
    public string SceneName { get; init; } = "";

    /// <summary>The name of the file under "Map/".</summary>
    [Column("map_data")]
    public string MapData { get; init; } = "";
}

public sealed class DesignStageTable : DesignTableBase<DesignStageData>;
