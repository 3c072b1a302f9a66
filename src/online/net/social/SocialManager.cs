namespace Varnhold.Social;

/// <summary>Everything the social server has told this client, and the door through which screens send it commands.</summary>
public sealed class SocialManager
{
    /// <summary>The seconds for which a party invitation or a request to join can be answered.</summary>
    public const int INVITE_EXPIRED_TIME = 30;
    public const int MAX_MESSAGE_COUNT = 150;

    private readonly Dictionary<int, double> _partyInvites = [];
    private readonly Dictionary<int, double> _partyRequests = [];
    private int _lockCount;
    private double _readTime;

    public static SocialManager Instance => ClientScope.Current.Get<SocialManager>();

    /// <summary>Those who are not offline come first, then the most recently seen.</summary>
    public List<Player> Friends { get; private set; } = [];

    /// <summary>The leader comes first. Empty outside a party.</summary>
    public List<Player> PartyMembers { get; private set; } = [];
    public List<Player> FriendInvitations { get; private set; } = [];

    /// <summary>Oldest first.</summary>
    public List<SocialMessage> MessageList { get; private set; } = [];

    /// <summary>The accounts this player has sent a friend invitation to since connecting.</summary>
    public List<int> SendInviteList { get; } = [];

    public bool IsInParty { get; set; }

    /// <summary>The player is in a party and has told it so.</summary>
    public bool IsReady => PartyMembers.Exists(member => member.IsReady && member.Id == AccountManager.Instance.Db.Id);

    public bool IsLeader { get; set; }
    public bool IsBusy { get; set; }
    public bool ReceiveRandomInvite { get; set; }

    /// <summary>The player chose to play again with the party, and the lobby is to ready up by itself.</summary>
    public bool PlayAgain { get; set; }
    public string Status { get; set; } = "";
    public string PartyStatus { get; set; } = "";
    public string InviteCode { get; set; } = "";

    /// <summary>While locked, the server's status pushes are ignored.</summary>
    public bool IsLock => _lockCount > 0;

    public int UnreadMessageCount => MessageList.Count(message => message.Timestamp > _readTime);

    /// <summary>Without a social connection the command is dropped.</summary>
    public void SendCommand(SocialCommandType type, params object?[] args)
    {
        Action<JsonNode?>? onReply = type switch
        {
            SocialCommandType.GetPlayerInfo => data => OnlineEvents.OnPlayerInfoReceive.Dispatch(data.ReadObject()),
            SocialCommandType.ChangeStatus => OnStatusChanged,
            SocialCommandType.GetInviteCode or SocialCommandType.UpdateInviteCode => OnInviteCode,
            _ => null,
        };
        OnlineEvents.SendSocialCommand.Dispatch(type, onReply, args);
    }

    /// <summary>Tells the party whether this player is ready to search, on the search server the cloud named.</summary>
    public void SendReady(bool ready)
    {
        var search = ServerController.Instance.SearchServerInfo;
        SendCommand(SocialCommandType.ModifyReady, ready, search.Ip ?? "", search.Port);
    }

    /// <summary>Locks are counted. Once none is left, the server is asked for the status that was missed.</summary>
    public void SetLock(bool isLock)
    {
        _lockCount = Math.Max(0, _lockCount + (isLock ? 1 : -1));
        if (!IsLock)
            SendCommand(SocialCommandType.UpdateStatus);
    }

    public void ClearAllData()
    {
        Friends.Clear();
        PartyMembers.Clear();
        FriendInvitations.Clear();
        MessageList.Clear();
        SendInviteList.Clear();
        IsInParty = IsLeader = false;
        GameEvents.UpdateSocialData.Dispatch();
    }

    public void UpdateFriend(List<Player> friends) =>
        Friends = [.. friends.Order(Comparer<Player>.Create(CompareByStatus))];

    public Player? GetFriendById(int id) => Friends.Find(friend => friend.Id == id);

    public void UpdateInvitation(List<Player> invitations) => FriendInvitations = invitations;

    public void AddInviteId(int id)
    {
        if (!SendInviteList.Contains(id))
            SendInviteList.Add(id);
    }

    public void RemoveInviteId(int id) => SendInviteList.Remove(id);

    public void UpdateParty(List<Player> members)
    {
        foreach (var (before, now) in PartyMembers.Zip(members).ToList())
        {
            if (before.IsReady && !now.IsReady)
                GameEvents.CancelReady.Dispatch(now.Id);
        }
        PartyMembers = members;
    }

    public void ClearParty() => PartyMembers.Clear();

    public bool IsPartyMember(int id) => PartyMembers.Exists(member => member.Id == id);

    public void AddPartyInvite(int id) => _partyInvites[id] = WallClock.Seconds;

    public bool HasPartyInvite(int id) => _partyInvites.ContainsKey(id);

    public void RemovePartyInvite(int id) => _partyInvites.Remove(id);

    /// <summary>Forgets the invitations that have expired.</summary>
    public void UpdatePartyInvite() => DropExpired(_partyInvites);

    public void AddPartyRequest(int partyId) => _partyRequests[partyId] = WallClock.Seconds;

    public bool HasPartyRequest(int partyId) => _partyRequests.ContainsKey(partyId);

    public void RemovePartyRequest(int partyId) => _partyRequests.Remove(partyId);

    /// <summary>Forgets the requests to join that have expired.</summary>
    public void UpdatePartyRequest() => DropExpired(_partyRequests);

    public void UpdateMessage(List<SocialMessage> messages) => MessageList = messages;

    public void AddMessage(SocialMessage message)
    {
        MessageList.Add(message);
        MessageList.RemoveRange(0, Math.Max(0, MessageList.Count - MAX_MESSAGE_COUNT));
        OnlineEvents.AddSocialMessage.Dispatch(message);
    }

    public void ReadMessage()
    {
        _readTime = WallClock.Seconds;
        GameEvents.ReadSocialMessage.Dispatch();
    }

    public void SetMessageReplied(int partyId)
    {
        foreach (var message in MessageList)
            message.Replied |= message.PartyId == partyId;
    }

    public void CheckMessageExpired()
    {
        foreach (var message in MessageList)
        {
            if (!message.Replied && HasExpired(message.Timestamp))
                message.Replied = message.Expired = true;
        }
    }

    public string GetMessageString(SocialMessage message) => message.TextFor(AccountManager.Instance.Db.Id);

    private static int CompareByStatus(Player a, Player b) =>
        (a.Status == PlayerStatus.OFFLINE, b.Status == PlayerStatus.OFFLINE) switch
        {
            (true, true) => b.LastLoginTime.CompareTo(a.LastLoginTime),
            var (aOffline, bOffline) => aOffline.CompareTo(bOffline),
        };

    private static bool HasExpired(double time) => WallClock.Seconds - time > INVITE_EXPIRED_TIME;

    private static void DropExpired(Dictionary<int, double> sentAt)
    {
        foreach (var (id, time) in sentAt)
        {
            if (HasExpired(time))
                sentAt.Remove(id);
        }
    }

    private void OnStatusChanged(JsonNode? reply)
    {
        Status = reply.ReadString("status");
        IsBusy = Status == PlayerStatus.BUSY;
        GameEvents.UpdateSocialData.Dispatch();
    }

    private void OnInviteCode(JsonNode? reply)
    {
        InviteCode = reply.ReadString("code");
        Log.Info($"Invite Code: {InviteCode}");
        GameEvents.UpdateSocialData.Dispatch();
    }
}
