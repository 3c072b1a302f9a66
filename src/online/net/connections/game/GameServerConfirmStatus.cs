/*
 * Handles the confirmation phase between a filled room and the hero choice. The player's click
 * goes out as "confirm_click", and "charInfo" pushes bring back who has confirmed, which refills
 * the table and _confirm. "confirm_result" then either moves the chain to the next status or leads
 * to FallApart, which picks between cancelling and searching again.
 */
namespace Varnhold.Utility.Network;

/// <summary>Every player confirms the match, or the room falls apart.</summary>
internal sealed class GameServerConfirmStatus(RudpJsonMessageClient client, ServerInfo searchServer)
    : JsonStatus(client)
{
    /// <summary>The server's last word on whether this player confirmed.</summary>
    private bool _confirm;
    /// <summary>
    /// Follows the local confirmation events, not the server, and tells a room that broke up early
    /// from one whose time ran out.
    /// </summary>
    private bool _confirmTimeOver;

    private static GameServerConnector Connector => ServerController.Instance.GameServerConnector;

    protected override void Initialize()
    {
        base.Initialize();
        Log.Info("show confirm window");
        Events
            .On(GameEvents.ConfirmMatching, OnConfirmStart)
            .On(GameEvents.ConfirmTimeOver, OnConfirmTimeOver)
            .On(GameEvents.SendConfirmMatch, OnMatchConfirm);
    }

    protected override void Receive(RudpJsonRequestMessage request)
    {
        switch (request.Method)
        {
            case "charInfo":
                ReceiveCharInfo(request.Data.ReadObject());
                break;
            case "confirm_result":
                ReceiveResult(request);
                break;
        }
    }

    private void OnConfirmStart(int seconds) => _confirmTimeOver = false;

    private void OnConfirmTimeOver() => _confirmTimeOver = true;

    /// <summary>
    /// The click does not set _confirm. That waits for a "charInfo" push, so a click the server has
    /// not reported back still counts as unconfirmed in FallApart.
    /// </summary>
    private void OnMatchConfirm()
    {
        Log.Info("Confirm matching.");
        var data = new JsonObject { ["clickOk"] = true };
        Log.Info($"send confirm result: {data.ToText()}");
        Client.Send(new RudpJsonRequestMessage("confirm_click", data));
    }

    private void ReceiveCharInfo(JsonObject players)
    {
        // The count must be exactly six here, while the table itself also takes fewer. Five or
        // seven players are logged and dropped, and both the table and _confirm stay as they were.
        if (players.Count != PlayerTable.Slots)
        {
            PlayerTable.LogCountError(players.Count);
            return;
        }
        PlayerTable.FillForConfirmation(players);
        // A list without the local account keeps the earlier answer instead of resetting it to
        // false.
        _confirm = PlayerTable.LocalPlayer?.Confirm ?? _confirm;
        GameEvents.UpdateConfirmStatus.Dispatch();
    }

    private void ReceiveResult(RudpJsonRequestMessage request)
    {
        var allConfirmed = request.Data.ReadBool("all_confirm");
        var chooseTime = request.Data.ReadInt("char_choose_time");
        if (allConfirmed)
        {
            GameEvents.StartSelectHero.Dispatch(chooseTime);
            Context?.NextStatus();
            Client.Accept(request.MessageCode, "success", "");
        }
        else
        {
            FallApart();
        }
    }

    /// <summary>
    /// A party never goes back to searching from here; _confirm only selects the message. A solo
    /// player searches again if the room broke up before the time was over, confirmed or not. Once
    /// the time is over, a player who confirmed searches again and one who did not is cancelled.
    /// </summary>
    private void FallApart()
    {
        var inParty = SocialManager.Instance.IsInParty;
        if (inParty && _confirm)
            Cancel("[Party] other player didn't confirm.", StringDefine.OTHER_PLAYER_DISCONNECTED);
        else if (inParty)
            Cancel("[Party] you didn't confirm.", StringDefine.PLAYER_DIDNT_CONFIRM);
        else if (!_confirmTimeOver)
            SearchAgain("other player disconnect, back to searching", StringDefine.OTHER_PLAYER_DISCONNECTED);
        else if (_confirm)
            SearchAgain("other player didn't confirm, back to searching", StringDefine.OTHER_PLAYER_DIDNT_CONFIRM);
        else
            Cancel("no confirm. cancel matching.", StringDefine.PLAYER_DIDNT_CONFIRM);
    }

    /// <summary>
    /// The connection is closed before CancelMatching goes out, so handlers of that event run after
    /// the room has been left.
    /// </summary>
    private static void Cancel(string log, int reasonStringId)
    {
        Connector.Dispose();
        Log.Info(log);
        GlobalScene.GetInstance().ShowInstantMessage(reasonStringId);
        if (SocialManager.Instance.IsInParty)
            SocialManager.Instance.SendReady(false);
        GameEvents.CancelMatching.Dispatch();
    }

    private void SearchAgain(string log, int reasonStringId)
    {
        Log.Info(log);
        Connector.SearchAgain(searchServer, reasonStringId);
    }
}
