/*
 * Holds what a cloud function call reported: its name, its two messages and, for a settled battle,
 * the result. ServerEvent.Parse walks the JSON keys, takes the common ones itself and passes the
 * others to ReadCustomData here; a false return makes it log the key as unread.
 */
namespace Varnhold.Account;

/// <summary>A cloud function ran; what it did lies below this event.</summary>
public class CallLambdaEvent : ServerEvent
{
    public string FunctionName { get; private set; } = "";
    public string DebugMessage { get; internal set; } = "";
    public string ErrorMessage { get; internal set; } = "";

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "FunctionName":
                FunctionName = value.ReadString();
                return true;
            case "DebugMessage":
                DebugMessage = value.ReadString();
                return true;
            case "ErrorMessage":
                ErrorMessage = value.ReadString();
                return true;
            default:
                return false;
        }
    }
}

/// <summary>One battle was settled.</summary>
public sealed class SingleBattleResultServerEvent : CallLambdaEvent
{
    public BattleResult? BattleResult { get; private set; }

    protected override bool ReadCustomData(string key, JsonNode? value)
    {
        // Other keys go on to the base class, so the function name and both messages are still
        // filled in.
        if (key != BattleResult.Key)
            return base.ReadCustomData(key, value);
        BattleResult = BattleResult.Create(value);
        return true;
    }
}
