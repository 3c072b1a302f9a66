/*
 * Defines loot boxes as JSON, has the manager work out what each yields on average, and compares
 * the results as exact fractions. An entry of type 1 points at another box through its param, so a
 * box can be finished only after those inside it. SetData fills SourceDatas, ChangeAll turns them
 * into FinalDatas, and its result tells whether every box succeeded.
 */
using System.Text.Json;
using Varnhold.Utility.ComputeProbability;

namespace Varnhold.UI.Tests;

public sealed class OddsTests : IDisposable
{
    private const int Independent = 1;
    private const int ByWeight = 2;

    private readonly TestClient _client = new();
    private readonly CachaProbabilityManager _odds = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Boxes_in_boxes_are_worked_out_exactly_in_whatever_order_they_come()
    {
        // Box 30 comes first although it needs box 10, which comes last, so the order of
        // definition must not matter.
        Define(
            Box(30, Independent, Entry(1, 10, 50), Entry(1, 10, 25), Entry(2, 5, 10)),
            Box(20, Independent, Entry(1, 10, 50, "2"), Entry(3, 7, 100, "3")),
            Box(
                10,
                ByWeight,
                Entry(2, 5, 1),
                Entry(4, 2, 3, "10,20"),
                Entry(0, 1, 9),
                Entry(4, 1, 9, "1,2,3"),
                Entry(4, 1, 9, "x")
            )
        );

        Assert.True(_odds.ChangeAll());

        // The entry of type 0 and those with the amounts "1,2,3" and "x" drop out, weights
        // included, which leaves 1 + 3 = 4. Item 5 gets 1/4, written 2/8. Item 2 gets 3/4 of the
        // middle of 10 and 20, so 45/4, written 90/8.
        Assert.Equal([(5, new(2, 8)), (2, new(90, 8))], Expected(10));
        // Independent weights are percentages: 50% of two boxes 10 is one whole box 10, and 100%
        // of 3 is 600/200.
        Assert.Equal([(5, new(1, 4)), (2, new(45, 4)), (7, new(600, 200))], Expected(20));
        // The two entries for box 10 add up to 75%, and 3/4 of 1/4 is 3/16. Item 5 is listed again
        // for the direct 10%, not added to the first.
        Assert.Equal([(5, new(3, 16)), (2, new(135, 16)), (5, new(20, 200))], Expected(30));
    }

    /// <summary>
    /// The overflowing box contains the good box 2, which must still come out right by itself.
    /// </summary>
    public static TheoryData<string, string> BadBoxes =>
        new()
        {
            { "error box id: 1 (box 9 is missing)", Box(1, ByWeight, Entry(1, 9, 1)) },
            { "error box id: 1 (it contains itself)", Box(1, ByWeight, Entry(1, 1, 1)) },
            {
                "error box id: 1 (it contains itself)",
                $"{Box(1, ByWeight, Entry(1, 3, 1))},{Box(3, ByWeight, Entry(1, 1, 1))}"
            },
            { "select type error: 3", Box(1, 3, Entry(2, 5, 1)) },
            { "overflow", Box(1, Independent, Entry(1, 2, int.MaxValue, "2000000000")) },
        };

    [Theory]
    [MemberData(nameof(BadBoxes))]
    public void A_box_that_cannot_be_worked_out_is_an_error_and_spoils_no_other(string error, string box)
    {
        // The first error has to appear. The other two may, since not each case logs them: box 3
        // exists just in the circle of two.
        _client.ExpectError(error).AllowError("newFinal error").AllowError("error box id: 3");
        Define(box, Box(2, Independent, Entry(2, 5, 7)));

        Assert.False(_odds.ChangeAll());

        Assert.Equal([2], _odds.FinalDatas.Keys);
    }

    /// <summary>
    /// The first text repeats an id and the second lacks a select_type. Either way the definition
    /// read before the fault stays.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "a": { "id": 1, "select_type": 1, "items": [] }, "b": { "id": 1, "select_type": 1, "items": [] } }"""
    )]
    [InlineData("""{ "a": { "id": 1, "select_type": 1, "items": [] }, "b": { "id": 2, "items": [] } }""")]
    public void Reading_stops_at_a_bad_definition(string json)
    {
        Assert.ThrowsAny<JsonException>(() => _odds.SetData(json));
        Assert.Single(_odds.SourceDatas);
    }

    private static string Box(int id, int selection, params string[] entries) =>
        $$""" "{{id}}": { "id": {{id}}, "select_type": {{selection}}, "items": [{{string.Join(',', entries)}}] }""";

    /// <summary>
    /// The amount is a string because it can hold a range, such as "10,20".
    /// </summary>
    private static string Entry(int type, int param, int weight, string amount = "1") =>
        $$"""{ "type": {{type}}, "param": {{param}}, "weight": {{weight}}, "amount": "{{amount}}" }""";

    private void Define(params string[] boxes) => _odds.SetData($"{{{string.Join(',', boxes)}}}");

    private List<(int Id, ExpectationValue Amount)> Expected(int boxId) =>
        [.. _odds.FinalDatas[boxId].Datas.Select(entry => (entry.Key.Id, entry.Value))];
}
