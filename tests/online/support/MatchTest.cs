/*
 * Places a client between two scripted servers and leads it through the stages before a match.
 * Each Enter method first runs the one for the stage before it, so a test calls only the last it
 * needs: room, confirmation, then hero choice. The servers take part in the client's frames, and
 * Heard gathers matching events from construction on, including those raised on the way to that
 * stage.
 */
using Varnhold.EcsComponent;

namespace Varnhold.Online.Tests;

/// <summary>Account 4, of the red team, between a scripted search server and a scripted game server.</summary>
internal sealed class MatchTest : IDisposable
{
    public MatchTest()
    {
        Search = new(Client, "varnhold-search");
        Game = new(Client, "varnhold-game");
        Contexts.Default.AddUnique<AccountComponent>().Id = 4;
        Heard = Client.Record(
            GameEventType.OnWaitingPlayerChange,
            GameEventType.ConfirmMatching,
            GameEventType.UpdateConfirmStatus,
            GameEventType.StartSelectHero,
            GameEventType.ReceiveSelectHero,
            GameEventType.FinishReadying,
            GameEventType.BackToMatching,
            GameEventType.CancelMatching
        );
    }

    public OnlineClient Client { get; } = new();
    public ScriptedServer Search { get; }
    public ScriptedServer Game { get; }
    public List<string> Heard { get; }

    public StageDataComponent Stage => Contexts.Stage.GetUnique<StageDataComponent>();
    public GameServerConnector Connector => ServerController.Instance.GameServerConnector;

    /// <summary>Players 1 to <paramref name="count"/>, with the keys of both phases.</summary>
    public static string Players(int count = 6, bool confirm = false) =>
        new JsonObject(
            Enumerable
                .Range(1, count)
                .Select(id =>
                    KeyValuePair.Create(
                        $"{id}",
                        JsonNode.Parse(
                            $$"""
                            {"displayName":"Zoë {{id}}","isAi":false,"team":{{id / 4}},"headpicId":2,
                            "confirm":{{(confirm ? "true" : "false")}},"skin":0,"isDone":true,"specialSkill":502,
                            "charLevel":3,"score":80}
                            """
                        )
                    )
                )
        ).ToText();

    public void EnterRoom(bool isGaming = false)
    {
        ServerController.Instance.SearchServerInfo = Search.Info;
        ServerController.Instance.ConnectGameServer(Search.Info, Game.Info, isGaming);
        // Sending waits until a peer is connected, so this also waits for the connection that the
        // line above asks for.
        Game.Authenticate();
    }

    public void EnterConfirmation()
    {
        EnterRoom();
        // The six players are split by id / 4 in whole numbers: 1 to 3 get team 0, 4 to 6 get team
        // 1, which puts account 4 in team 1.
        Game.Request("goto_confirm", $$"""{"confirm_time":10,"players":{{Players()}}}""");
        Game.Flush();
    }

    public void EnterHeroChoice()
    {
        EnterConfirmation();
        Game.Request("confirm_result", """{"all_confirm":true,"char_choose_time":30}""", code: "go");
        // This must be the first datagram still unread, so an answer to goto_confirm or to the
        // flush marker would fail here. Receiving it also runs frames until the client has
        // replied.
        Assert.Equal("""{"status":200,"msg":"success","data":"","code":"go","type":"response"}""", Game.ReceiveText());
    }

    public void Dispose()
    {
        Search.Dispose();
        Game.Dispose();
        Client.Dispose();
    }
}
