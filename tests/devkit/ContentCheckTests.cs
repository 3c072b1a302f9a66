/*
 * Breaks the shipped content in one way per case, in memory only, and asserts that the check
 * reports that fault in the right place. A test hands its change to EditedContent, whose Check
 * returns the faults as lines of text that start with a place and go on with the problem. Most
 * tests then ask AssertFinds for one matching line and accept others beside it. The arena test
 * instead compares the complete, ordered list of map faults.
 */
using System.Text.Json.Nodes;
using Varnhold.Maps;

namespace Varnhold.Devkit.Tests;

public sealed class ContentCheckTests
{
    [Theory]
    [InlineData("skill", 11, "effect", "\"999\"", "\"effect\" names row 999 of skill_action")]
    [InlineData("skill", 11, "icon", "\"Spoon\"", "needs UI/Skill/Spoon")]
    [InlineData("skill", 11, "skill_launch_frame", "99", "blocks the caster for good")]
    [InlineData("skill_action", 211, "range_param3", "9000", "skip over its victims")]
    [InlineData("buff", 20001, "type", "99", "99 is no BuffType")]
    [InlineData("character", 1, "speed", "34", "a computer hero would overshoot")]
    [InlineData("golem", 1, "speed", "12", "the golem would overshoot")]
    [InlineData("string", 13000, "ja_jp", "\"\"", "there is no Japanese text")]
    [InlineData("string", 13000, "es_es", "\"Tajo {0}\"", "the Spanish text has other placeholders")]
    [InlineData("string", 13000, "en_us", "\"\\u0E01\"", "no font has the character U+0E01")]
    [InlineData("string", 13011, "ja_jp", "\"前方へ突進し、進路上の敵を気絶させる。\"", "marks none of its phrases")]
    [InlineData("string", 22325, "ja_jp", "\"攻撃\\u200B、スキル。\"", "parts what may not begin or end a line")]
    [InlineData("string", 22325, "ja_jp", "\"Qと\\u200BEで\\u200Bスキル。\"", "parts a key or a number")]
    [InlineData(
        "string",
        22317,
        "zh_cn",
        "\"沙丘外的敌人看不见你，生命也会慢慢恢复，是埋伏的好地方。\"",
        "marks none of its words"
    )]
    [InlineData(
        "string",
        22325,
        "zh_tw",
        "\"左鍵\\u200B，按Q\\u200B鍵施放技能。\"",
        "parts what may not begin or end a line"
    )]
    [InlineData("string", 22325, "zh_cn", "\"按Q\\u200B键施放技能。\"", "parts a key or a number")]
    [InlineData("string", 22325, "en_us", "\"Q and E\\u200B for skills\"", "only Chinese and Japanese have")]
    public void A_bad_cell_is_named_by_file_and_row(string table, int row, string column, string value, string fault)
    {
        // Rows are keyed by their number as a string. The row has to exist, or the indexer on null
        // throws before anything is checked.
        var content = new EditedContent().EditTable(table, rows => rows[$"{row}"]![column] = JsonNode.Parse(value));

        // The colon after the row number keeps row 1 from matching a fault of row 11.
        AssertFinds(content, $"Design/AssetData/{table}.json, row {row}: ", fault);
    }

    /// <summary>
    /// A missing row is reported at the table or at the constant that names it, as for string row
    /// 105, so each case brings its own place.
    /// </summary>
    [Theory]
    [InlineData("revive_time", 0, "Design/AssetData/revive_time.json", "the game needs row 0")]
    [InlineData("ai_setting", 4, "Design/AssetData/ai_setting.json", "the game needs row 4")]
    [InlineData("string", 105, "Varnhold.GameDefine.StringDefine", "\"SYSTEM_MESSAGE\" names row 105")]
    public void A_row_that_the_code_reads_is_missed(string table, int row, string place, string fault) =>
        AssertFinds(new EditedContent().EditTable(table, rows => rows.Remove($"{row}")), place, fault);

    /// <summary>
    /// A null text removes the file, and a null place means that the fault starts with the file's
    /// own name. Without Click.sound the fault starts in the code that needs it, as a missing file
    /// has no place of its own.
    /// </summary>
    [Theory]
    [InlineData("Design/AssetData/dot.json", """{"1": {"value": "x"}}""", null, "row \"1\", column \"value\"")]
    [InlineData("Config/GameConfig.json", """{"winScor": 3}""", null, "winScor")]
    [InlineData("Effect/Unused.effect", "fountain size=2", null, "fountain")]
    [InlineData("Effect/Unused.effect", "sound Audio/Hush", null, "needs Audio/Hush")]
    [InlineData("Audio/Click.sound", null, "Varnhold.", "the code needs Audio/Click")]
    public void A_broken_or_missing_file_is_named(string file, string? text, string? place, string fault) =>
        AssertFinds(new EditedContent().Write(file, text), place ?? file, fault);

    [Fact]
    public void An_arena_that_cannot_be_played_on_is_taken_apart()
    {
        var map = new MapData { Size = new(40, 20) };
        // Four spawns are too few, and the one at x 36 lies behind the wall line at x 30, cut off
        // from the other three.
        foreach (var x in (int[])[3, 7, 11, 36])
            map.AddTile(new(x, 3), new TileData(TileType.Team1Player));
        // The walls are two cells deep and stand at every second z, so they close the arena
        // without a gap.
        for (var z = 1; z < 20; z += 2)
            map.AddTile(new(30, z), new TileData(TileType.Wall2x2));
        // This lone wall leaves only a narrow passage beside the line, at (29, 19).
        map.AddTile(new(27, 19), new TileData(TileType.Wall2x2));
        // The route runs into the wall line. Five cells centred on x 28 span 26 to 30, so it is
        // already too narrow at (28, 11).
        map.AddTile(new(10, 10), new GolemTileData(TileType.Golem) { Path = [new(35, 11)] });

        var faults = new EditedContent().Write("Map/Caldera.txt", MapFileHandler.MapDataToJson(map)).Check();

        // Order and number count here: one map fault more or less fails the test. Faults of other
        // files are filtered out first.
        Assert.Equal(
            [
                "Map/Caldera.txt: an arena needs more than six spawn tiles",
                "Map/Caldera.txt: the passage at (29, 19) is less than 3 cells wide",
                "Map/Caldera.txt, Team1Player at (36, 3): computer heroes find no way here",
                "Map/Caldera.txt, Golem at (10, 10): at (28, 11) the route is less than 5 cells wide",
            ],
            faults.Where(fault => fault.StartsWith("Map/", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Place and problem must meet in the same line; two lines that each hold one of them do not
    /// pass.
    /// </summary>
    private static void AssertFinds(EditedContent content, string place, string problem) =>
        Assert.Contains(
            content.Check(),
            fault => fault.StartsWith(place, StringComparison.Ordinal) && fault.Contains(problem)
        );
}
