/*
 * Keeps the social service in step with the server while the social connection is up. "status"
 * pushes update friends, invitations and the party, "social_msg" pushes add a message and settle
 * the invite or request it answers, and "all_ready_notice" sends the party to its search server.
 * In the other direction, each SendSocialCommand event becomes a command that is remembered, so
 * that Destroy can abandon it.
 */
namespace Varnhold.Utility.Network;

/// <summary>Takes the social server's pushes into the social service, and sends the screens' commands.</summary>
internal sealed class SocialOnlineStatus(RudpJsonMessageClient client) : JsonStatus(client)
{
    private readonly List<SocialCommand> _commands = [];

    private static SocialManager Social => SocialManager.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        // First, so that a screen can answer the news of the connection with a command.
        Events.On(OnlineEvents.SendSocialCommand, SendSocialCommand);
        // To the server every new connection is a player who may be invited.
        if (Social.IsBusy)
            Social.SendCommand(SocialCommandType.ChangeStatus, PlayerStatus.BUSY);
        GameEvents.OnSocialServerConnect.Dispatch(true);
    }

    protected override void Destroy()
    {
        base.Destroy();
        _commands.ForEach(command => command.Abandon());
        _commands.Clear();
    }

    protected override void Receive(RudpJsonRequestMessage request)
    {
        switch (request.Method)
        {
            // While the lock is on, a status push matches no case and is not kept for later, so
            // the social data stays as it is until a push arrives after unlocking.
            case "status" when !Social.IsLock:
                ReceiveStatus(request.Data);
                break;
            case "social_msg":
                ReceiveMessage(SocialReader.Message(request.Data));
                break;
            case "all_ready_notice":
                ReceiveAllReady(request.Data.ReadString("search_ip"), request.Data.ReadInt("search_port"));
                break;
        }
    }

    private static void ReceiveStatus(JsonNode? data)
    {
        Social.UpdateFriend(data.Member("friends").ReadList(SocialReader.Friend));
        Social.UpdateInvitation(data.Member("invitation").ReadList(SocialReader.Profile));
        ReceiveParty(data.Member("partyinfo"));
        Social.Status = data.ReadString("status");
        // Dispatched last, so that listeners read friends, invitations and party from the same
        // push.
        GameEvents.UpdateSocialData.Dispatch();
    }

    private static void ReceiveParty(JsonNode? party)
    {
        Social.IsInParty = party.ReadBool("in_party");
        if (!Social.IsInParty)
        {
            Social.ClearParty();
            Social.IsLeader = false;
            return;
        }
        Social.UpdateParty(SocialReader.PartyMembers(party.Member("party_members")));
        Social.IsLeader = party.ReadBool("is_leader");
        Social.PartyStatus = party.ReadString("status");
    }

    private static void ReceiveMessage(SocialMessage message)
    {
        // A join can answer an invite or a request, so PartyJoin passes both checks, while each
        // rejection passes one. Invites are found by the sender and requests by the party: a join
        // by player 7 into party 3 removes the invite of 7 and the request for 3.
        if (message.Type is SocialMessageType.PartyJoin or SocialMessageType.PartyInviteReject)
            Social.RemovePartyInvite(message.VhId);
        if (message.Type is SocialMessageType.PartyJoin or SocialMessageType.JoinPartyReject)
            Social.RemovePartyRequest(message.PartyId);
        Social.AddMessage(message);
    }

    private static void ReceiveAllReady(string host, int port)
    {
        var servers = ServerController.Instance;
        // Only the address changes; everything else is copied from the regular search server's
        // info. It is stored before ConnectToSearch goes out, so that handlers can already read
        // it.
        servers.PartySearchServerInfo = servers.SearchServerInfo with { Ip = host, Port = port };
        Log.Info("[SocialOnlineStatus] All ready. Connect to search.");
        GameEvents.ConnectToSearch.Dispatch(host, port);
    }

    private void SendSocialCommand(SocialCommandType type, Action<JsonNode?>? callback, object?[] args)
    {
        var command = new SocialCommand(Client, type, args, callback);
        // Earlier commands that hold no loading panel are merely forgotten, not abandoned, which
        // keeps the list short over a long session. The new command is added before Do, so it is
        // already tracked when it starts.
        _commands.RemoveAll(earlier => !earlier.HoldsLoadingPanel);
        _commands.Add(command);
        command.Do();
    }
}
