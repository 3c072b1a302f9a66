namespace Varnhold.Utility.Network;

/// <summary>A message to or from a real-time server. Its code pairs a response with its request.</summary>
/// <param name="code">Empty for a fresh code.</param>
internal abstract class RudpJsonMessage(JsonNode? data, string code)
{
    public const string TYPE_REQUEST = "request";
    public const string TYPE_RESPONSE = "response";

    public abstract string Type { get; }

    public JsonNode? Data => data;

    public string MessageCode { get; } = code.Length == 0 ? Guid.NewGuid().ToString() : code;

    public string Content
    {
        get
        {
            var json = Heading();
            if (data is not null)
                json["data"] = data.DeepClone();
            json["code"] = MessageCode;
            json["type"] = Type;
            return json.ToText();
        }
    }

    /// <returns>Null for a message of any other type.</returns>
    /// <exception cref="System.Text.Json.JsonException">The text is malformed, or a key is missing or mistyped.</exception>
    public static RudpJsonMessage? Parse(string text)
    {
        var json = JsonText.Parse(text).ReadObject();
        return json.ReadString("type") switch
        {
            TYPE_REQUEST => new RudpJsonRequestMessage(
                json.ReadString("method"),
                json.Member("data"),
                json.ReadString("code")
            ),
            TYPE_RESPONSE => new RudpJsonResponseMessage(
                json.ReadInt("status"),
                json.ReadString("msg"),
                json["data"],
                json.ReadString("code")
            ),
            _ => null,
        };
    }

    /// <summary>The keys that come before the data.</summary>
    protected abstract JsonObject Heading();
}

/// <summary>A message that names an operation.</summary>
internal sealed class RudpJsonRequestMessage(string method, JsonNode? data, string code = "")
    : RudpJsonMessage(data, code)
{
    public override string Type => TYPE_REQUEST;

    public string Method => method;

    protected override JsonObject Heading() => new() { ["method"] = method };
}

/// <summary>A message that answers a request. Its status is a row of the server-response table.</summary>
internal sealed class RudpJsonResponseMessage(int status, string message, JsonNode? data, string code)
    : RudpJsonMessage(data, code),
        IResponseMessage
{
    public override string Type => TYPE_RESPONSE;

    public int ResponseId => status;

    public string Message => message;

    protected override JsonObject Heading() => new() { ["status"] = status, ["msg"] = message };
}
