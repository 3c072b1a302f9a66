/*
 * Binds the columns of one avatar row to init-only properties and declares the table type for such
 * rows; the name and description are held as integer ids, not text.
 */
namespace Varnhold.Utility.Design;

/// <summary>A profile picture that a player can choose.</summary>
public sealed class DesignAvatarData : DesignDataBase
{
    [Column("name")]
    public int NameStringID { get; init; }

    [Column("icon")]
    public string Icon { get; init; } = "";

    [Column("description")]
    public int DescriptionStringID { get; init; }

    [Column("condition")]
    public int Condition { get; init; }

    [Column("param")]
    public int Parameter { get; init; }
}

public sealed class DesignAvatarTable : DesignTableBase<DesignAvatarData>;
