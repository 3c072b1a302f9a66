using System.Text.Json.Nodes;
using Varnhold.GameDefine;
using Varnhold.Server;
using Varnhold.Utility.Aws;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>A guest whom the game's own cloud calls have signed up and logged in, with a ticket to the real-time ports.</summary>
internal sealed record BenchGuest(int Id, string IdCode, string PlayToken)
{
    public static BenchGuest SignUp(Uri server, GameRules rules, TimeProvider clock) =>
        SignUp(rules, (logins, function, body) => Call(server, clock, logins, function, body));

    /// <param name="call">Calls a function as the holder of the log-ins: none for the claim of a new guest.</param>
    public static BenchGuest SignUp(GameRules rules, Func<Dictionary<string, string>, string, object, JsonNode> call)
    {
        var claim = call([], "VH_claim_token", new { Username = (string?)null, Password = Guid.NewGuid().ToString() });
        var guest = claim["UpdateData"] ?? throw new InvalidOperationException($"No guest was made: {claim}");
        var provider = rules.Tables.Row<DesignSocialAccountData>((int)ProviderType.CognitoUserPool).ProviderName;
        var logins = new Dictionary<string, string> { [provider] = Text(guest, "IdToken") };
        var session = call(
            logins,
            "VH_login_game",
            new { Token = Text(guest, "AccessToken"), Provider = (int)ProviderType.CognitoUserPool }
        )["LoginGameMetadata"]!;
        var (id, idCode) = (session["Id"]!.GetValue<int>(), Text(session, "IdCode"));
        var info = call(
            logins,
            "VH_GeneralServerInfo",
            new
            {
                id,
                id_code = idCode,
                region = "asia",
            }
        );
        return new(id, idCode, Text(info["InstantServerInfo"]!, "token"));
    }

    private static string Text(JsonNode node, string key) => node[key]!.GetValue<string>();

    private static JsonNode Call(
        Uri server,
        TimeProvider clock,
        Dictionary<string, string> logins,
        string function,
        object body
    )
    {
        var credentials = new IdentityCredentials(server, IdentityService.ReleasePool, logins, clock);
        var functions = new FunctionClient(server, "us-west-2", credentials, clock);
        var reply = functions.InvokeAsync(new InvokeRequest($"{function}:$LATEST", Json.Write(body)));
        return JsonNode.Parse(reply.GetAwaiter().GetResult())!;
    }
}
