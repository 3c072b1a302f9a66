namespace Varnhold.Account;

/// <summary>Something of the account was turned into something else.</summary>
public class ExchangeEvent : ServerEvent
{
    /// <summary>An amount at a place in the player's data.</summary>
    public sealed record Item(IReadOnlyList<string> Keys, int Amount);

    public string ExchangeType { get; private set; } = "";
    public IReadOnlyList<Item> CostItems { get; private set; } = [];
    public IReadOnlyList<Item> GetItems { get; private set; } = [];

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "ExchangeType":
                ExchangeType = value.ReadString();
                return true;
            case "CostDatas":
                CostItems = value.ReadList(ReadItem);
                return true;
            case "GetDatas":
                GetItems = value.ReadList(ReadItem);
                return true;
            default:
                return false;
        }
    }

    private static Item ReadItem(JsonNode? json) =>
        new(ParseHelper.ParserItemKeys(json), json.ReadInt("Amount", absent: 0));
}

/// <summary>Experience became a hero level.</summary>
public sealed class LevelUpEvent : ExchangeEvent;

/// <summary>Badges became a box.</summary>
public sealed class BadgeToBoxEvent : ExchangeEvent;

/// <summary>A skin the player already owned became amethysts.</summary>
public sealed class SkinsToAmethystEvent : ExchangeEvent;

/// <summary>Pieces the player had no use for became amethysts.</summary>
public sealed class SkinPieceToAmethystEvent : ExchangeEvent;
