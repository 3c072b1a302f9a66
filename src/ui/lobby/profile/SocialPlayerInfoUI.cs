/*
 * Runs the card of another player. Begin stores who is shown and from where, hides the buttons and
 * starts the spinner; Show then writes the data and swaps the spinner for the content. For a
 * human, Open asks the social server between these two steps and OnPlayerInfoReceive finishes the
 * card when the answer arrives. For a computer player, SetAIData does both at once from the match
 * data. The buttons act on the stored id, so Begin has to come before everything else.
 */
using System.Text.Json.Nodes;

namespace Varnhold.UI;

/// <summary>Another player's card. Where it was opened from decides what can be done about them.</summary>
internal sealed class SocialPlayerInfoUI : Widget
{
    public const string Path = "Room/SocialPlayerInfoUI";

    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// Set together with _id in Begin. It picks the buttons when the answer arrives, and tells
    /// AddFriend whether the player is a computer.
    /// </summary>
    private OpenPlayerInfoType _openType;
    /// <summary>
    /// Serves as the target of the button commands and as the check that an incoming answer belongs
    /// to this card.
    /// </summary>
    private int _id;

    public required Button CloseButton { get; init; }
    public required Button KickButton { get; init; }
    public required Button AddFriendButton { get; init; }
    public required Button RemoveFriendButton { get; init; }
    public required Image HeroIcon { get; init; }
    public required SceneObject FbIcon { get; init; }
    public required Label PlayerName { get; init; }
    public required RankDisplay Rank { get; init; }
    public required Label WinRate { get; init; }
    public required Label Roles { get; init; }
    public required SceneObject MainInfo { get; init; }
    public required SceneObject LoadingIcon { get; init; }
    public required RowList<SocialHeroItem> Heroes { get; init; }
    public required ScrollView HeroView { get; init; }

    private static SocialManager Social => SocialManager.Instance;

    /// <summary>A computer player takes the invitation as politely as anyone, and never answers.</summary>
    public static void InviteAsFriend(int playerId, bool isComputer)
    {
        if (isComputer)
        {
            GlobalScene.GetInstance().ShowInstantMessage(StringDefine.SENT_FRIEND_INVITE_MSG);
            return;
        }
        Social.SendCommand(SocialCommandType.InviteById, playerId);
        // Remembered locally, so that a card opened later for the same player shows its add button
        // disabled.
        Social.AddInviteId(playerId);
    }

    /// <summary>Shows the card, which fills when the social server has answered.</summary>
    public void Open(int playerId, OpenPlayerInfoType openType)
    {
        // Comes before the request, because the answer is compared with the id that is stored
        // here.
        Begin(playerId, openType);
        Social.SendCommand(SocialCommandType.GetPlayerInfo, playerId);
    }

    /// <summary>Shows the card of someone from the match just played.</summary>
    public void OpenFromResult(PlayerHeroData player, bool canInvite)
    {
        if (player.IsAI)
            SetAIData(player, canInvite);
        else
            Open(player.CommandId, OpenPlayerInfoType.FromGameResult);
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked += Close;
        AddFriendButton.Clicked += AddFriend;
        RemoveFriendButton.Clicked += AskToRemoveFriend;
        KickButton.Clicked += () =>
        {
            Social.SendCommand(SocialCommandType.KickPartyMember, _id);
            Close();
        };
    }

    /// <summary>
    /// Listens only while enabled; OnDisabled drops both subscriptions, so enabling the card again
    /// does not handle an event twice. The start of matchmaking closes the card.
    /// </summary>
    protected override void OnEnabled() =>
        _events.On(OnlineEvents.OnPlayerInfoReceive, OnPlayerInfoReceive).On(GameEvents.StartMatching, Close);

    protected override void OnDisabled() => _events.Clear();

    private void Begin(int playerId, OpenPlayerInfoType openType)
    {
        (_id, _openType) = (playerId, openType);
        // What may be done is not known until the data is there, and buttons left from the
        // previous player would act on the new id.
        KickButton.Visible = AddFriendButton.Visible = RemoveFriendButton.Visible = false;
        FbIcon.SetActive(false);
        MainInfo.SetActive(false);
        LoadingIcon.SetActive(true);
        Visible = true;
    }

    private void SetAIData(PlayerHeroData computer, bool canInvite)
    {
        Begin(computer.CommandId, OpenPlayerInfoType.FromGameResultAI);
        // The button is set after Begin, which hides it. There is no answer to wait for, so
        // canInvite from the caller decides whether it can be pressed.
        Show(PlayerSummary.Of(computer));
        (AddFriendButton.Visible, AddFriendButton.Interactable) = (true, canInvite);
    }

    private void OnPlayerInfoReceive(JsonObject reply)
    {
        // The answer may be for a card that was closed before it came.
        if (reply.ReadInt("Id") != _id)
            return;
        Show(PlayerSummary.Read(reply));

        // Looked up only for a card opened from the friend list. Otherwise it is null, both
        // comparisons below are false, and the remove button and the Facebook mark stay hidden.
        var friend = _openType == OpenPlayerInfoType.FromFriend ? Social.GetFriendById(_id) : null;
        RemoveFriendButton.Visible = friend?.FriendType == FriendType.Internal;
        FbIcon.SetActive(friend?.FriendType == FriendType.FB);
        // The two open types are one pattern, so the friend check applies to both: a party member
        // who is already a friend gets no add button.
        AddFriendButton.Visible =
            _openType is OpenPlayerInfoType.FromParty or OpenPlayerInfoType.FromGameResult
            && !reply.ReadBool("isfriend");
        // Someone already invited keeps a visible button that cannot be pressed.
        AddFriendButton.Interactable = !Social.SendInviteList.Contains(_id);
        // Needs all three: a card opened from the party, the local player as its leader, and the
        // server's word that the other is in the same party.
        KickButton.Visible =
            _openType == OpenPlayerInfoType.FromParty && Social.IsLeader && reply.ReadBool("same_party");
    }

    private void Show(PlayerSummary player)
    {
        var table = DesignManager.Instance.GetTable<DesignCharacterTable>();
        PlayerName.Text = player.Name;
        HeroIcon.Load(HeroAssets.AvatarPath(player.AvatarId));
        Rank.Show(player.Score);
        WinRate.Text = FormattableString.Invariant($"{player.WinRate}%");
        Roles.Text = FormattableString.Invariant($"{player.Heroes.Count} / {table.NumData}");
        // Heroes that the design table lacks are left out, because a row is filled from its table
        // entry. The count above is taken before this filter, so 12 heroes with one unknown show
        // as 12 with 11 rows.
        Heroes.Show(
            player.Heroes.Where(hero => table.HasData(hero.HeroId)).ToList(),
            (row, hero) => row.SetData(table.Row(hero.HeroId), hero.Level)
        );
        MainInfo.SetActive(true);
        LoadingIcon.SetActive(false);
        // The same view serves one player after another, so the scroll position of the last one is
        // cleared.
        HeroView.Progress = 0;
    }

    private void AddFriend()
    {
        InviteAsFriend(_id, isComputer: _openType == OpenPlayerInfoType.FromGameResultAI);
        // Disabled at once, without waiting for the server, so a second click cannot send the
        // invitation again.
        AddFriendButton.Interactable = false;
        GameEvents.OnPlayerInvited.Dispatch(_id);
    }

    private void AskToRemoveFriend() =>
        GlobalScene
            .GetInstance()
            .ShowYesNoMessage(
                StringHelper.GetString(StringDefine.SYSTEM_MESSAGE),
                StringHelper.Format(StringDefine.REMOVE_FRIEND_MSG, PlayerName.Text),
                RemoveFriend,
                null
            );

    private void RemoveFriend()
    {
        // The event and the closing follow directly, without waiting for the server to confirm.
        Social.SendCommand(SocialCommandType.RemoveFriend, _id);
        GameEvents.RemoveFriend.Dispatch(_id);
        Close();
    }

    private void Close() => Visible = false;
}
