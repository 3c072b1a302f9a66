namespace Varnhold.Server.Tests;

/// <summary>Short ways to read replies. Like the client, they fail on a value of the wrong kind.</summary>
internal static class JsonReading
{
    extension(JsonNode node)
    {
        /// <summary>The response code of a function's reply or of a real-time answer.</summary>
        public ResponseCode Code => (ResponseCode)(node["ResponseCode"] ?? node["status"])!.GetValue<int>();

        public string Text(string key) => node[key]!.GetValue<string>();

        public int Int(string key) => node[key]!.GetValue<int>();

        public bool Flag(string key) => node[key]!.GetValue<bool>();

        public List<JsonNode> List(string key) => [.. node[key]!.AsArray().Select(item => item!)];

        public JsonNode Of(Player player) => node[Json.Key(player.Id)]!;

        /// <summary>Every event of that name below this one, depth first.</summary>
        public List<JsonNode> Events(string name) =>
            [
                .. node.List("SubEvents")
                    .SelectMany(child =>
                        child.Text("EventName") == name ? [child, .. child.Events(name)] : child.Events(name)
                    ),
            ];
    }
}
