namespace Varnhold.Utility.Design;

/// <summary>How readily a computer hero casts; the id is its difficulty level.</summary>
public sealed class DesignAISettingData : DesignDataBase
{
    [Column("sp_skill_prob")]
    public int SpSkillProb { get; init; }

    [Column("skill_prob")]
    public int SkillProb { get; init; }
}

public sealed class DesignAISettingTable : DesignTableBase<DesignAISettingData>;
