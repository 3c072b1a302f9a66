/*
 * Checks the loading of design tables: that the shipped ones load, what a row may lack, what is
 * refused and how numbers are parsed. LoadTable reads a single table from text, while LoadFolder
 * builds a whole manager apart from the current client. A column that is missing or null takes its
 * default, but a value of the wrong form stops the load with an error that names the place.
 */
using System.Globalization;

namespace Varnhold.Foundation.Tests;

public sealed class TableLoadingTests : ClientTest
{
    [Fact]
    public void The_shipped_tables_load_without_complaint_also_on_a_thread_with_no_client()
    {
        DesignManager? shared = null;
        var thread = new Thread(() => shared = DesignManager.LoadFolder(ContentFolder.Shipped().Root));
        thread.Start();
        // The thread must have finished before its result is read.
        thread.Join();

        // Has to be raised or lowered whenever a table is added to the shipped ones or taken away.
        Assert.Equal(24, DesignManager.Instance.NumTables);
        Assert.Equal("Yes", shared!.Row<DesignStringData>(StringDefine.YES).EN_US);
    }

    [Fact]
    public void Rows_keep_their_order_and_tolerate_extra_and_missing_columns()
    {
        Client.ExpectError("Varnhold.Utility.Design.DesignItemTable  ID: 9");
        // The keys a, b and c do not matter: a row's id comes from its column and is 0 without
        // one. The unknown note is ignored, and a null icon reads as empty text.
        DesignManager.Instance.LoadTable(
            "item",
            """{"a": {"id": 5, "note": "?"}, "b": {"id": 2, "icon": null}, "c": {"name": 7}}"""
        );

        var items = DesignManager.Instance.GetTable<DesignItemTable>();
        Assert.Equal(
            [(5, 0, ""), (2, 0, ""), (0, 7, "")],
            items.IterateData().Select(item => (item.Id, item.NameId, item.Icon))
        );
        // A missing id is answered in two ways: Find and GetData return null, and Row throws.
        Assert.Null(items.Find(9));
        Assert.Throws<KeyNotFoundException>(() => items.Row(9));
        Assert.Null(items.GetData(9));
    }

    /// <summary>
    /// Numbers are not converted to fit: a fraction in a whole-number column and a number in quotes
    /// are both refused. A repeated id is blamed on the second row that has it, a bad value inside
    /// a box on the outer items column, and a position needs two parts.
    /// </summary>
    [Theory]
    [InlineData("skill", """{"7": {"id": 7, "cooldown": "soon"}}""", "cooldown")]
    [InlineData("skill", """{"7": {"id": 7, "cooldown": 1.5}}""", "cooldown")]
    [InlineData("skill", """{"7": {"id": 7, "effect": "1,two"}}""", "effect")]
    [InlineData("skill", """{"6": {"id": 7}, "7": {"id": 7}}""", "id")]
    [InlineData("character", """{"7": {"id": 7, "size": "12"}}""", "size")]
    [InlineData("gacha", """{"7": {"id": 7, "items": [{"weight": "heavy"}]}}""", "items")]
    [InlineData("skill_display", """{"7": {"id": 7, "char2": 1, "position2": "3"}}""", "position2")]
    public void A_malformed_table_names_its_file_row_and_column(string name, string json, string column)
    {
        var failure = Assert.Throws<ContentException>(() => DesignManager.Instance.LoadTable(name, json));

        Assert.StartsWith(
            $"Design/AssetData/{name}.json: row \"7\", column \"{column}\"",
            failure.Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Numbers_read_the_same_where_the_comma_is_the_decimal_mark()
    {
        // The invariant culture is read-only, so a clone of it is changed. With these marks,
        // parsing "-1.5" by the current culture would misread the dot and the minus sign.
        var (usual, odd) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (
            odd.NumberFormat.NumberDecimalSeparator,
            odd.NumberFormat.NumberGroupSeparator,
            odd.NumberFormat.NegativeSign
        ) = (",", ".", "−");
        CultureInfo.CurrentCulture = odd;
        try
        {
            DesignManager.Instance.LoadTable(
                "skill_display",
                """{"1": {"id": 1, "char1": 2, "position1": "-1.5,2.25", "team1": 1, "hp1": 80, "skill1": 2, "delay1": "1.5,3", "char3": 4, "position3": "0,1"}}"""
            );

            // Position "-1.5,2.25" fills x and z and leaves y at 0, and the delay "1.5,3" gives
            // two values. There is no second hero, so the third follows the first directly, with
            // zeros for what it lacks.
            Assert.Equal(
                [
                    new DisplayHero(2, new(-1.5f, 0, 2.25f), 1, 80, 2, 1.5f, 3),
                    new DisplayHero(4, new(0, 0, 1), 0, 0, 0, 0, 0),
                ],
                DesignManager.Instance.Row<DesignSkillDisplayData>(1).HeroList
            );
            Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 500), DateTimeTransfer.ToDateTime("1.5"));
        }
        finally
        {
            // The culture belongs to the thread and would otherwise carry over into tests that run
            // on it later.
            CultureInfo.CurrentCulture = usual;
        }
    }
}
