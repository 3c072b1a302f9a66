using System.Text.Json.Nodes;
using Varnhold.GameDefine;
using Varnhold.Server;
using Varnhold.Utility.Aws;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>A guest whom the game's own cloud calls have signed up and logged in, with a ticket to the real-time ports.</summary>
internal sealed record BenchGuest(int Id, string IdCode, string PlayToken)
{
    public static BenchGuest SignUp(Uri server, GameRules rules, TimeProvider clock)
    {
        var guest = Call(
            server,
            clock,
            [],
            "VH_claim_token",
            new { Username = (string?)null, Password = Guid.NewGuid().ToString() }
        )["UpdateData"]!;
        var provider = rules.Tables.Row<DesignSocialAccountData>((int)ProviderType.CognitoUserPool).ProviderName;
        var logins = new Dictionary<string, string> { [provider] = Text(guest, "IdToken") };
        var session = Call(
            server,
            clock,
            logins,
            "VH_login_game",
            new { Token = Text(guest, "AccessToken"), Provider = (int)ProviderType.CognitoUserPool }
        )["LoginGameMetadata"]!;
        var (id, idCode) = (session["Id"]!.GetValue<int>(), Text(session, "IdCode"));
        var info = Call(
            server,
            clock,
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
