/*
 * Answers the server's want_token request with a give_token command and moves the chain on once
 * that command succeeds. A failed reply is only logged, so the chain stays here.
 */
namespace Varnhold.Utility.Network;

/// <summary>The first step of every connection: the server asks for the token, and the client gives it once.</summary>
internal sealed class AuthStatus(RudpJsonMessageClient client, ServerInfo serverInfo) : JsonStatus(client)
{
    private bool _sent;

    protected override void Receive(RudpJsonRequestMessage request)
    {
        if (request.Method != "want_token")
            return;
        if (_sent)
        {
            Log.Info("[WantToken] Already sent before.");
            return;
        }
        // Set before sending, so a repeated request is ignored even while the reply is pending. It
        // is never reset: each connection needs a new AuthStatus, as RudpConnector.Open makes.
        _sent = true;
        new GiveToken(Client, serverInfo.Token ?? "", OnWantTokenCallback).Do();
    }

    private void OnWantTokenCallback() => Context?.NextStatus();

    private sealed class GiveToken(RudpJsonMessageClient client, string token, Action callback)
        : ServerCommand(client, "give_token")
    {
        protected override JsonObject Data() => new() { ["token"] = token };

        protected override void OnSuccess(RudpJsonResponseMessage response)
        {
            Log.Info("GiveToken success");
            callback();
        }

        protected override void OnFail(RudpJsonResponseMessage response) => Log.Info("GiveToken fail");
    }
}
