namespace Varnhold.Account;

/// <summary>One thing a cloud function did to the account. Events are only shown; they never change the record.</summary>
public class ServerEvent
{
    private JsonObject? _source;

    /// <summary>Written on demand: every level of a deep tree would otherwise keep a copy of all below it.</summary>
    public string SourceString => _source?.ToText() ?? "";
    public string EventName { get; private set; } = "";
    public string OtherInfo { get; private set; } = "";
    public DateTime EventTime { get; private set; }
    public ServerEvent? ParentEvent { get; private set; }
    public ServerEvent[] SubEvents { get; private set; } = [];

    /// <summary>The events of a JSON array; any other value holds none.</summary>
    public static ServerEvent[] ParserEvents(JsonNode? json) =>
        json is JsonArray events ? [.. events.Select(ServerEventFactory.Create)] : [];

    public static ServerEvent[] ParserEvents(string text) => ParserEvents(JsonText.Parse(text));

    /// <summary>Every event of a kind below this one, depth first.</summary>
    public List<T> GetEventsInChildren<T>()
        where T : ServerEvent => [.. GetAllEventsInChildren().OfType<T>()];

    /// <summary>Every event below this one, depth first, appended to the list.</summary>
    public List<ServerEvent> GetAllEventsInChildren(List<ServerEvent>? list = null)
    {
        list ??= [];
        foreach (var child in SubEvents)
        {
            list.Add(child);
            child.GetAllEventsInChildren(list);
        }
        return list;
    }

    /// <summary>Logs the path to every leaf of the tree.</summary>
    public void DebugPrintName(string parents = "")
    {
        if (SubEvents.Length == 0)
            Log.Info($" events name {parents}{EventName}");
        foreach (var child in SubEvents)
            child.DebugPrintName($"{parents}{EventName} -> ");
    }

    internal void Parse(JsonObject json)
    {
        _source = json;
        foreach (var (key, value) in json)
        {
            if (!ReadData(key, value))
                Log.Info($"ServerEvent(Base) ReadCustomData: {key}");
        }
    }

    /// <returns>Whether the event took the key.</returns>
    internal bool ReadData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "EventName":
                EventName = value.ReadString();
                return true;
            case "EventTime":
                EventTime = DateTimeTransfer.ToDateTime(value.ReadNumber());
                return true;
            case "OtherInfo":
                OtherInfo = value.ReadString();
                return true;
            case "SubEvents":
                SubEvents = ParserEvents(value);
                Array.ForEach(SubEvents, child => child.ParentEvent = this);
                return true;
            default:
                return ReadCustomData(key, value);
        }
    }

    protected virtual bool ReadCustomData(string key, JsonNode? value) => false;
}

/// <summary>The daily counters were reset.</summary>
public sealed class NewDayEvent : ServerEvent;
