namespace Varnhold.Account;

/// <summary>The outcome of a cloud call or of a failure, boiled down to a row of the server-response table.</summary>
public class Response
{
    public enum Type
    {
        Success,
        ExpectedError,
        OtherError,
        Undefined,
    }

    public int ResponseId { get; private set; } = -1;
    public Type ResponseType { get; private set; } = Type.Undefined;

    /// <summary>The reply's JSON, or the failure's full text. It may hold tokens: never log it.</summary>
    public string SourceString { get; private set; } = "";
    public Exception? SourceException { get; private set; }
    public string DebugMessage { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public ServerInformation ServerInfo { get; private set; } = new();

    /// <summary>A member as text: a string as it stands, any other value as JSON, and empty when it is missing.</summary>
    public static string ParseString(JsonObject json, string key) =>
        !json.TryGetPropertyValue(key, out var value) ? ""
        : value.Kind() == JsonKind.String ? value.ReadString()
        : value.ToText();

    public void Parse(string source, Exception? failure)
    {
        if (failure is null)
            Parse(source);
        else
            Parse(failure);
    }

    /// <exception cref="System.Text.Json.JsonException">The text is not a reply of this kind.</exception>
    public void Parse(string text)
    {
        Begin(text, failure: null);
        var json = JsonText.Parse(text).ReadObject();
        foreach (var (key, value) in json)
            ParseSingleData(key, value);
        ParseType();
        ParseOthers(json);
        LateParse();
    }

    public void Parse(Exception failure)
    {
        Begin(failure.ToString(), failure);
        ResponseId = ResponseRows.IdOf(failure);
        DebugMessage = ErrorMessage = failure.Message + failure.StackTrace;
    }

    /// <summary>Runs a step that reads the reply. If the reply does not fit it, this becomes a failure.</summary>
    internal bool TryRead(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception e) when (UnreadableReplyException.IsCause(e))
        {
            Parse(new UnreadableReplyException(e));
            ResponseType = Type.OtherError;
            return false;
        }
    }

    protected virtual void Clear()
    {
        SourceString = DebugMessage = ErrorMessage = "";
        ResponseId = -1;
    }

    protected virtual void ParsesServerInfo(JsonObject json) => ServerInfo = ServerInformation.Parse(json);

    // The key alone: among the values that come this way are the id code and the servers' tokens.
    protected virtual void ParseCustomData(string key, JsonNode? value) =>
        Log.Info($"Response(Base) ParseCustomData: {key}");

    /// <summary>Reads what needs the whole reply, after the single keys.</summary>
    protected virtual void ParseOthers(JsonObject json) { }

    protected virtual void LateParse() { }

    private void ParseType() => ResponseType = ResponseId == ResponseRows.SuccessId ? Type.Success : Type.OtherError;

    private void Begin(string source, Exception? failure)
    {
        Clear();
        SourceString = source;
        SourceException = failure;
        ServerInfo = new();
    }

    private void ParseSingleData(string key, JsonNode? value)
    {
        switch (key)
        {
            case "ResponseCode":
                ResponseId = value.ReadInt();
                break;
            case "DebugMessage":
                DebugMessage = value.ReadString();
                break;
            case "ErrorMessage":
                ErrorMessage = value.ReadString();
                break;
            case "ServerInfo":
                ParsesServerInfo(value.ReadObject());
                break;

            // The next three are the function service's own report of a function that crashed.
            case "errorType":
                ResponseId = ResponseRows.IdOf(ResponseRows.Exception);
                break;
            case "errorMessage":
                ErrorMessage = value.ToText();
                if (ErrorMessage.Contains("timed out after", StringComparison.Ordinal))
                    ResponseId = ResponseRows.IdOf(ResponseRows.TimeOut);
                break;
            case "stackTrace":
                DebugMessage = value.ToText();
                break;
            default:
                ParseCustomData(key, value);
                break;
        }
    }
}

/// <summary>The reply to a bug report, which must not cause another.</summary>
internal sealed class LogReportResponse : Response;
