/*
 * Turns the flat columns of four numbered slots into a list of DisplayHero values. OnParsed takes
 * the slots in order, and Place builds each hero with no skill, delay or repeat. The first slot
 * then passes through AsCaster, which adds those from skill1 and delay1. OnParsed appends without
 * clearing, so it must run once per row, after the column properties are set.
 */
using System.Numerics;

namespace Varnhold.Utility.Design;

/// <summary>The little scene in which the lobby shows a skill off: a caster and up to three others.</summary>
public sealed class DesignSkillDisplayData : DesignDataBase
{
    private readonly List<DisplayHero> _heroList = [];

    [Column("char1")]
    private int Char1 { get; init; }

    [Column("position1")]
    private string Position1 { get; init; } = "";

    [Column("team1")]
    private int Team1 { get; init; }

    [Column("hp1")]
    private int Hp1 { get; init; }

    [Column("skill1")]
    private int Skill1 { get; init; }

    /// <summary>Seconds before the cast and, after a comma, how often to repeat it.</summary>
    [Column("delay1")]
    private string Delay1 { get; init; } = "";

    [Column("char2")]
    private int Char2 { get; init; }

    [Column("position2")]
    private string Position2 { get; init; } = "";

    [Column("team2")]
    private int Team2 { get; init; }

    [Column("hp2")]
    private int Hp2 { get; init; }

    [Column("char3")]
    private int Char3 { get; init; }

    [Column("position3")]
    private string Position3 { get; init; } = "";

    [Column("team3")]
    private int Team3 { get; init; }

    [Column("hp3")]
    private int Hp3 { get; init; }

    [Column("char4")]
    private int Char4 { get; init; }

    [Column("position4")]
    private string Position4 { get; init; } = "";

    [Column("team4")]
    private int Team4 { get; init; }

    [Column("hp4")]
    private int Hp4 { get; init; }

    /// <summary>
    /// Empty slots leave no gap, so an index here is not a slot number: with char1 and char3 set
    /// and char2 at 0, index 1 is the third slot's hero.
    /// </summary>
    public IReadOnlyList<DisplayHero> HeroList => _heroList;

    protected internal override void OnParsed()
    {
        // A character id of 0 marks an unused slot. The test comes before Place, so the position
        // text of an unused slot is never parsed and may stay empty.
        if (Char1 != 0)
            _heroList.Add(AsCaster(Place(Char1, "position1", Position1, Team1, Hp1)));
        if (Char2 != 0)
            _heroList.Add(Place(Char2, "position2", Position2, Team2, Hp2));
        if (Char3 != 0)
            _heroList.Add(Place(Char3, "position3", Position3, Team3, Hp3));
        if (Char4 != 0)
            _heroList.Add(Place(Char4, "position4", Position4, Team4, Hp4));
    }

    private static DisplayHero Place(int charId, string column, string position, int team, int hp)
    {
        // The second number of the pair becomes Z, as Y is the height and stays 0: "3,-2" is
        // placed at (3, 0, -2).
        var ground = ColumnValue.In(column, () => ColumnValue.NumberPair(position, ','));
        return new DisplayHero(
            charId,
            new Vector3(ground[0], 0, ground[1]),
            team,
            hp,
            SkillIdx: 0,
            Delay: 0,
            Repeat: 0
        );
    }

    private DisplayHero AsCaster(DisplayHero hero)
    {
        // Split returns at least one part, even for empty text, so parts[0] exists. "1.5,3" gives
        // a delay of 1.5 and a repeat of 3, "1.5" alone gives a repeat of 0, and anything after a
        // second comma is ignored.
        var parts = Delay1.Split(',');
        var delay = ColumnValue.In("delay1", () => ColumnValue.Number(parts[0]));
        var repeat = parts.Length > 1 ? ColumnValue.In("delay1", () => ColumnValue.Integer(parts[1])) : 0;
        return hero with { SkillIdx = Skill1, Delay = delay, Repeat = repeat };
    }
}

/// <summary>One hero of a skill's preview scene.</summary>
/// <param name="HpRatio">Starting health, in percent.</param>
/// <param name="SkillIdx">The slot it casts, counted from 1; 0 for none.</param>
/// <param name="Delay">Seconds before the cast.</param>
public readonly record struct DisplayHero(
    int CharId,
    Vector3 Position,
    int Team,
    int HpRatio,
    int SkillIdx,
    float Delay,
    int Repeat
);

public sealed class DesignSkillDisplayTable : DesignTableBase<DesignSkillDisplayData>;
