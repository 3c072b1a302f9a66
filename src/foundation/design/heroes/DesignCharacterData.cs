namespace Varnhold.Utility.Design;

/// <summary>A hero.</summary>
public sealed class DesignCharacterData : DesignDataBase
{
    /// <summary>One of <see cref="HeroType"/>.</summary>
    [Column("type")]
    public int Type { get; init; }

    [Column("name")]
    public int NameId { get; init; }

    [Column("type_string")]
    public int TypeStringId { get; init; }

    [Column("title")]
    public int TitleId { get; init; }

    [Column("description")]
    public int DescriptionId { get; init; }

    /// <summary>The hero's folder under "Hero/", and the ending of its head icon's name.</summary>
    [Column("file_name")]
    public string FileName { get; init; } = "";

    [Column("speed")]
    public float Speed { get; init; }

    [Column("size")]
    private string SizeText { get; init; } = "";

    /// <summary>The hero's own skills, in slot order.</summary>
    [Column("skills")]
    public IReadOnlyList<int> Skills { get; init; } = [];

    [Column("default_skin")]
    public int DefaultSkin { get; init; }

    [Column("attack_anim_speed")]
    public float AttackAnimationSpeed { get; init; }

    [Column("lobby_effect")]
    public string LobbyEffect { get; init; } = "";

    /// <summary>Width and height.</summary>
    public IReadOnlyList<float> Size { get; private set; } = [];

    protected internal override void OnParsed() =>
        Size = ColumnValue.In("size", () => ColumnValue.NumberPair(SizeText, 'x'));
}

public sealed class DesignCharacterTable : DesignTableBase<DesignCharacterData>;
