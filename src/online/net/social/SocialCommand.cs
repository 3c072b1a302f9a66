/*
 * Carries one social request from sending to its outcome. Do opens the loading panel for some
 * types before handing over to the base class. A successful answer updates SocialManager and then
 * runs the callback, while a failed answer or a lost connection ends in Fail. HoldsLoadingPanel
 * links these paths, so the panel that Do opened is closed by the first ending reached.
 */
using static Varnhold.Social.SocialCommandType;

namespace Varnhold.GameCommand;

/// <summary>One request to the social server, and what its answer does.</summary>
/// <param name="callback">Gets the data of a successful answer.</param>
internal sealed class SocialCommand(
    RudpJsonMessageClient client,
    SocialCommandType type,
    object?[] args,
    Action<JsonNode?>? callback
) : ServerCommand(client, SendSocialRequest.GetMethodName(type))
{
    /// <summary>
    /// Built during construction, so too few arguments throw there and not at sending.
    /// </summary>
    private readonly JsonObject _data = SendSocialRequest.GetRequestJsonData(type, args);

    /// <summary>Whether the player is still kept waiting for this command's answer.</summary>
    public bool HoldsLoadingPanel { get; private set; }

    public override void Do()
    {
        // Set before the base call, so any ending that follows knows there is a panel to close.
        HoldsLoadingPanel = type is RemoveFriend or SendInviteCode or ReplyFriendInvite or ModifyReady or InviteById;
        if (HoldsLoadingPanel)
            GlobalScene.GetInstance().OpenSmallLoadingPanel();
        base.Do();
    }

    /// <summary>The connection ended, so no answer will come.</summary>
    public void Abandon()
    {
        // A command that holds no panel, or no longer holds one because it was answered, ends
        // silently here.
        if (!HoldsLoadingPanel)
            return;
        GlobalScene.GetInstance().ShowInstantMessage(OnlineStrings.SocialConnectionLost);
        Fail();
    }

    protected override JsonObject Data()
    {
        Log.Info($"Send social command: {type} data: {_data.ToText()}");
        return _data;
    }

    protected override void OnSuccess(RudpJsonResponseMessage response)
    {
        Log.Info($"Socail request success. Type: {type}");
        try
        {
            // State changes first, so the callback already sees it in SocialManager.
            Apply(response.Data);
            callback?.Invoke(response.Data);
        }
        finally
        {
            // Runs even when Apply or the callback throws; otherwise the panel would stay open.
            ReleaseLoadingPanel();
        }
    }

    protected override void OnFail(RudpJsonResponseMessage response) => Fail();

    private void Apply(JsonNode? data)
    {
        var social = SocialManager.Instance;
        switch (type)
        {
            case GetPlayerInfo:
                Log.Info($"[GetPlayerInfo] {data.ToText()}");
                break;
            case SendInviteCode or InviteById:
                GlobalScene.GetInstance().ShowInstantMessage(StringDefine.SENT_FRIEND_INVITE_MSG);
                break;
            case ReplyFriendInvite:
                GameEvents.OnReplyFriendInviteResponse.Dispatch(true);
                break;
            case RemoveFriend:
                social.RemoveInviteId(data.ReadInt("vh_id"));
                GameEvents.OnRemoveFriendResponse.Dispatch(true);
                break;
            case PartyInvite:
                // The invitation's 30 seconds start now, when the answer arrives, not when the
                // command was sent.
                social.AddPartyInvite(data.ReadInt("vh_id"));
                break;
            case JoinPartyRequest:
                // The request named a friend's account; the party id under which it is remembered
                // comes from the answer.
                social.AddPartyRequest(data.ReadInt("party_id"));
                break;
            case PartyReply or JoinPartyResponse:
                social.SetMessageReplied(data.ReadInt("party_id"));
                break;
        }
    }

    /// <summary>
    /// The callback is not run on failure. Only the two types below announce it, with the same
    /// event as success but carrying false.
    /// </summary>
    private void Fail()
    {
        Log.Info($"Socail request fail. Type: {type}");
        if (type == RemoveFriend)
            GameEvents.OnRemoveFriendResponse.Dispatch(false);
        else if (type == ReplyFriendInvite)
            GameEvents.OnReplyFriendInviteResponse.Dispatch(false);
        ReleaseLoadingPanel();
    }

    private void ReleaseLoadingPanel()
    {
        if (HoldsLoadingPanel)
            GlobalScene.GetInstance().CloseSmallLoadingPanel();
        // Makes a second release, or a later Abandon, do nothing.
        HoldsLoadingPanel = false;
    }
}
