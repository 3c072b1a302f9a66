/*
 * Runs the hero-choosing phase of a match. Choices made on screen arrive as the events hooked up
 * in Initialize and go out as a "char" command or a "done_button" request. The server's "charInfo"
 * and "finalChar" pushes refill the shared player table, and ReceiveSelectHero then tells the
 * screens. The local pick is not written to the table here, so the table changes when the server's
 * next list arrives.
 */
namespace Varnhold.Utility.Network;

/// <summary>Relays the hero pick to the server, and everybody's choices into the table of players.</summary>
internal sealed class GameServerCharChoosingStatus(RudpJsonMessageClient client, ServerInfo searchServer)
    : JsonStatus(client)
{
    private static GameServerConnector Connector => ServerController.Instance.GameServerConnector;

    protected override void Initialize()
    {
        base.Initialize();
        Events.On(GameEvents.SendSelectHero, SendCharData).On(GameEvents.SendSelectDone, SendDone);
    }

    protected override void Receive(RudpJsonRequestMessage request)
    {
        switch (request.Method)
        {
            case "charInfo":
                ReceiveCharInfo(request.Data, final: false);
                break;
            case "finalChar":
                ReceiveCharInfo(request.Data, final: true);
                break;
            case "disconnect_member":
                Connector.SearchAgain(searchServer, StringDefine.OTHER_PLAYER_DISCONNECTED);
                break;
        }
    }

    /// <summary>
    /// A list that is too long leaves the table as it was. Midway it is skipped, since a later push
    /// can still replace it, but without a final list there are no settled heroes to play, so the
    /// match is abandoned.
    /// </summary>
    private static void ReceiveCharInfo(JsonNode? players, bool final)
    {
        if (PlayerTable.FillForHeroChoice(players, final))
            GameEvents.ReceiveSelectHero.Dispatch(final);
        else if (final)
            Connector.Abandon();
    }

    private void SendCharData(int skinId, int specialSkillId, int level) =>
        new CharChoice(Client, skinId, specialSkillId, level).Do();

    private void SendDone(bool done)
    {
        var data = new JsonObject { ["done_click"] = done };
        Log.Info($"send done data: {data.ToText()}");
        Client.Send(new RudpJsonRequestMessage("done_button", data));
    }

    private sealed class CharChoice(RudpJsonMessageClient client, int skinId, int specialSkillId, int level)
        : ServerCommand(client, "char")
    {
        protected override JsonObject Data()
        {
            var data = new JsonObject { ["skinid"] = skinId };
            // A zero skill or level is left out instead of being sent: 101, 0, 3 becomes skinid
            // 101 and charLevel 3. The skin goes out even when it is zero.
            if (specialSkillId != 0)
                data["spskillid"] = specialSkillId;
            if (level != 0)
                data["charLevel"] = level;
            Log.Info($"send char data: {data.ToText()}");
            return data;
        }

        protected override void OnSuccess(RudpJsonResponseMessage response)
        {
            Log.Info("Char success");
            Log.Info($"status: {response.ResponseId} message: {response.Message}");
        }

        protected override void OnFail(RudpJsonResponseMessage response) => Log.Info("Char fail");
    }
}
