/*
 * Fills the party's places from SocialManager and turns clicks into social commands. UpdatePartyUI
 * is the way in: it fills each place through Show and then sets the buttons, reading the party
 * afresh. The click handlers do not redraw the places, so UpdatePartyUI has to be called again
 * after the party changes.
 */
namespace Varnhold.UI;

/// <summary>One place on the social page's party panel, with the parts that only a formed party shows.</summary>
internal sealed record PartySlot(PartyMemberItem Member, Shape Face, SceneObject Crown, SceneObject Marks);

/// <summary>The party's three places, and the buttons to play alone, get ready or leave.</summary>
internal sealed class PartyPanel : Widget
{
    public required PartySlot[] Slots { get; init; }
    public required Button PlayButton { get; init; }
    public required Button ReadyButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Button LeaveButton { get; init; }
    public required Button RandomInviteButton { get; init; }
    public required SceneObject RandomInviteImg { get; init; }

    private static SocialManager Social => SocialManager.Instance;
    private static DataStorage Db => AccountManager.Instance.Db;

    /// <summary>
    /// QuitParty is sent only from the callback for yes; no callback is given for the other answer.
    /// </summary>
    public static void OnLeavePartyButtonClick() =>
        GlobalScene
            .GetInstance()
            .ShowYesNoMessage(
                StringDefine.SYSTEM_MESSAGE,
                StringDefine.LEAVE_PARTY_MSG,
                () => Social.SendCommand(SocialCommandType.QuitParty),
                null
            );

    public void UpdatePartyUI()
    {
        var members = Social.PartyMembers;
        foreach (var (index, slot) in Slots.Index())
        {
            // Places beyond the member list get null and are drawn empty. With no members at all,
            // place 0 shows the player's own account instead. With two members, places 0 and 1 are
            // filled and place 2 is empty.
            Show(slot, members.ElementAtOrDefault(index) ?? (index == 0 ? Self() : null));
            // With an empty list 0 < 0 is false, so the player shown alone has no ready or offline
            // mark.
            slot.Marks.SetActive(index < members.Count);
        }

        UpdatePartyButtons();
    }

    protected override void OnCreated()
    {
        ReadyButton.Clicked += () => Social.SendReady(true);
        CancelButton.Clicked += () => Social.SendReady(false);
        LeaveButton.Clicked += OnLeavePartyButtonClick;
        RandomInviteButton.Clicked += () => RandomInviteImg.SetActive(!RandomInviteImg.IsActive);
    }

    private static Player Self() =>
        new()
        {
            Id = Db.Id,
            Name = Db.Nickname,
            AvatarId = Db.AvatarId,
            RankScore = Db.Rank,
        };

    private static void Show(PartySlot slot, Player? player)
    {
        // The pattern is false for null too, so an empty place loses the crown of whoever left it.
        slot.Crown.SetActive(player is { IsLeader: true });
        slot.Face.Color =
            player is null ? Theme.Well
            : player.Id == Db.Id ? Theme.Green
            : Theme.Blue;
        slot.Member.PlayerName.Color = player is null ? Theme.Muted : Theme.Text;
        if (player is null)
        {
            slot.Member.SetEmpty();
            return;
        }
        slot.Member.SetData(player.Id, player.Name, player.AvatarId, player.RankScore, isSelf: player.Id == Db.Id);
        slot.Member.SetReady(player.IsReady);
        slot.Member.SetOnline(player.IsOnline);
    }

    private void UpdatePartyButtons()
    {
        var members = Social.PartyMembers;
        PlayButton.Visible = !Social.IsInParty;
        ReadyButton.Visible = Social.IsInParty;
        CancelButton.Visible = Social.IsReady;
        LeaveButton.Visible = members.Count > 1;
        LeaveButton.Interactable = !Social.IsReady;
        // Leaving idle aside, one member or none shows the switch, two show it to the leader only,
        // and a party of three hides it. Being busy hides it at any size.
        RandomInviteButton.Visible = !Social.IsBusy && (members.Count <= 1 || (members.Count == 2 && Social.IsLeader));
    }
}
