/*
 * Turns a JSON object into the ServerEvent class that fits it, then fills it. Create picks the
 * class from the event name and, for some names, from a second value inside the object; Parse then
 * hands the keys to that instance, so the class must be settled first. Nested events come back to
 * Create through ServerEvent.ParserEvents, so one call builds the whole tree below a node. A
 * JsonException thrown for a nested event ends the whole call.
 */
using System.Text.Json;

namespace Varnhold.Account;

/// <summary>Picks the class of a server event from its JSON.</summary>
public static class ServerEventFactory
{
    public static ServerEvent Create(JsonNode? node)
    {
        var json = node.ReadObject();
        // An object without a name silently becomes a plain event, while a name that isn't listed
        // gives the same but logs a warning.
        var serverEvent = json.Has("EventName") ? Named(json.ReadString("EventName"), json) : new ServerEvent();
        serverEvent.Parse(json);
        return serverEvent;
    }

    private static ServerEvent Named(string name, JsonObject json) =>
        name switch
        {
            "AddNumber" => AddNumber(GetFirstKey(json)),
            "NewDay" => new NewDayEvent(),
            "Exchange" => Exchange(json.ReadString("ExchangeType")),
            "OpenBox" => new OpenBoxServerEvent(),
            "CallLambda" => CallLambda(json.ReadString("FunctionName")),
            "Unlock" => Unlock(GetFirstKey(First(json, "UnlockDatas"))),
            _ => Unlisted(name),
        };

    private static AddNumberEvent AddNumber(string firstKey) =>
        firstKey switch
        {
            "CharLevel" => new AddCharLevelEvent(),
            "CharExp" => new AddCharExpEvent(),
            "Currencies" => new AddCurrenciesEvent(),
            "SkinsPiece" => new AddSkinsPieceEvent(),
            "RankScore" => new AddRankScoreEvent(),
            _ => new AddNumberEvent(),
        };

    private static ExchangeEvent Exchange(string exchangeType) =>
        exchangeType switch
        {
            "CharExpToLevel" => new LevelUpEvent(),
            "BadgeToBox" => new BadgeToBoxEvent(),
            "SkinsToAmethyst" => new SkinsToAmethystEvent(),
            "SkinPieceToAmethyst" => new SkinPieceToAmethystEvent(),
            _ => new ExchangeEvent(),
        };

    private static CallLambdaEvent CallLambda(string functionName)
    {
        Log.Info(functionName);
        return functionName == "SingleBattleResult" ? new SingleBattleResultServerEvent() : new CallLambdaEvent();
    }

    /// <summary>
    /// Only the first entry of UnlockDatas picks the class: [{"Keys": ["Skins"], "Id": 5}] gives an
    /// UnlockSkinEvent, whatever entries follow.
    /// </summary>
    private static UnlockEvent Unlock(string firstKey) =>
        firstKey switch
        {
            "Skins" => new UnlockSkinEvent(),
            "Characters" => new UnlockCharacterEvent(),
            "UnlockAvatars" => new UnlockAvatarEvent(),
            "UnlockSkills" => new UnlockSkillEvent(),
            _ => new UnlockEvent(),
        };

    private static ServerEvent Unlisted(string name)
    {
        Log.Warning($"undefined event name: {name}");
        return new ServerEvent();
    }

    private static string GetFirstKey(JsonNode? json) => First(json, "Keys").ReadString();

    /// <summary>
    /// The pattern takes the first element of an array of any length but zero; an empty array
    /// throws, since it offers nothing to choose a class by.
    /// </summary>
    private static JsonNode? First(JsonNode? json, string key) =>
        json.Member(key).ReadArray() is [var first, ..] ? first : throw new JsonException($"\"{key}\" is empty.");
}
