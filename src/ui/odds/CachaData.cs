using System.Text.Json.Nodes;

namespace Varnhold.Utility.ComputeProbability;

/// <summary>The definition of one random box.</summary>
public sealed class CachaData(JsonNode? json)
{
    public enum SelectType
    {
        /// <summary>Each weight is a chance out of 100.</summary>
        Independent = 1,

        /// <summary>Each weight is a share of all the box's weights.</summary>
        Weight = 2,
    }

    public int Id { get; } = json.ReadInt("id");
    public SelectType Selection { get; } = (SelectType)json.ReadInt("select_type");
    public IReadOnlyList<GetItem> GetItems { get; } =
    [.. json.Member("items").ReadList(GetItem.CreateFromJson).OfType<GetItem>()];
}

/// <summary>What an entry gives. Each entry has one of its own, so two that name the same thing are told apart.</summary>
public sealed class CachaItem(CachaItem.CachaType type, int id)
{
    public enum CachaType
    {
        Box = 1,
        Skin = 2,
        SkinPiece = 3,
        Currency = 4,
    }

    public CachaType Type => type;
    public int Id => id;
}

/// <summary>One entry of a box: what, how many and how likely.</summary>
public sealed record GetItem(CachaItem CachaItem, int ValueMin, int ValueMax, int Weight)
{
    /// <summary>Null for an entry that gives nothing, or whose amount is neither "n" nor "min,max".</summary>
    public static GetItem? CreateFromJson(JsonNode? entry)
    {
        var (type, param) = (entry.ReadInt("type"), entry.ReadInt("param"));
        if (type == 0 || param == 0)
            return null;
        var (weight, amounts) = (entry.ReadInt("weight"), entry.ReadString("amount").Split(','));
        return amounts.Length <= 2 && TryRead(amounts[0], out var min) && TryRead(amounts[^1], out var max)
            ? new(new((CachaItem.CachaType)type, param), min, max, weight)
            : null;

        static bool TryRead(string text, out int number) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>Its average amount times its chance.</summary>
    public ExpectationValue ToExpectationValue(Number weightSum) =>
        new(new Number(ValueMin).Add(ValueMax).Multiple(Weight), weightSum.Multiple(2));
}
