using System.Globalization;

namespace Varnhold.Account;

/// <summary>A number of the account grew or shrank.</summary>
public class AddNumberEvent : ServerEvent
{
    /// <summary>The place in the player's data, first key first.</summary>
    public IReadOnlyList<string> Keys { get; private set; } = [];
    public int Amount { get; private set; }

    /// <summary>The part that could not be added, such as badges beyond the daily limit.</summary>
    public int FailAmount { get; private set; }
    public string FailReason { get; private set; } = "";

    protected int? SecondKeyAsId =>
        Keys is [_, var key, ..] && int.TryParse(key, CultureInfo.InvariantCulture, out var id) ? id : null;

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "Keys":
                Keys = ParseHelper.ParserStringList(value);
                return true;
            case "Amount":
                Amount = value.ReadInt();
                return true;
            case "FailAmount":
                FailAmount = value.ReadInt();
                return true;
            case "FailReason":
                FailReason = value.ReadString();
                return true;
            default:
                return false;
        }
    }
}

/// <summary>A hero gained levels.</summary>
public sealed class AddCharLevelEvent : AddNumberEvent;

/// <summary>A hero gained experience.</summary>
public sealed class AddCharExpEvent : AddNumberEvent;

/// <summary>The rank score changed.</summary>
public sealed class AddRankScoreEvent : AddNumberEvent;

/// <summary>A currency changed.</summary>
public sealed class AddCurrenciesEvent : AddNumberEvent
{
    public CurrencyId GetCurrencyId() => (CurrencyId?)SecondKeyAsId ?? CurrencyId.None;
}

/// <summary>The player gained pieces of a skin.</summary>
public sealed class AddSkinsPieceEvent : AddNumberEvent
{
    public int GetSkinPieceId() => SecondKeyAsId ?? -1;
}
