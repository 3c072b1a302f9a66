namespace Varnhold.Account;

/// <summary>A reply that also tells, as a tree of events, what happened to the account.</summary>
public class ServerEventResponse : UpdateDataResponse
{
    /// <summary>The root of the tree: the call itself.</summary>
    public CallLambdaEvent LambdaFuncEvent { get; private set; } = new();

    public List<T> GetEventsInChildren<T>()
        where T : ServerEvent => LambdaFuncEvent.GetEventsInChildren<T>();

    public List<ServerEvent> GetAllEventsInChildren() => LambdaFuncEvent.GetAllEventsInChildren();

    protected override void Clear()
    {
        base.Clear();
        LambdaFuncEvent = new();
    }

    protected override void ParseCustomData(string key, JsonNode? value)
    {
        if (!LambdaFuncEvent.ReadData(key, value))
            base.ParseCustomData(key, value);
    }

    protected override void LateParse()
    {
        LambdaFuncEvent.DebugMessage = DebugMessage;
        LambdaFuncEvent.ErrorMessage = ErrorMessage;
    }
}
