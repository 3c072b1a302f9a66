/*
 * Fills the party rows afresh from SocialManager and the account on each Refresh: the player's own
 * row first, then the other members in a fixed set of slots. The lobby calls Refresh while the
 * player is in a party; the strip also calls it on a change of language or avatar, listening only
 * between OnEnabled and OnDisabled.
 */
namespace Varnhold.UI;

/// <summary>The party at the foot of the lobby: the player, the other members and the way out.</summary>
internal sealed class PartyStrip : Widget
{
    private readonly EventSubscriptions _events = new();

    public required PartyMemberItem Self { get; init; }
    public required PartyMemberItem[] MemberItems { get; init; }
    public required Button LeavePartyButton { get; init; }

    public void Refresh()
    {
        var (social, db) = (SocialManager.Instance, AccountManager.Instance.Db);
        Self.SetData(db.Id, StringHelper.GetString(LobbyStrings.You), db.AvatarId, db.Rank, isSelf: true);
        Self.SetReady(social.IsReady);
        Self.MemberText?.Text = Role(social.IsLeader);

        // The player has a row already and is left out, while the rest keep their order: from A,
        // player, B the slots get A and B.
        var others = new Queue<Player>(social.PartyMembers.Where(member => member.Id != db.Id));
        foreach (var slot in MemberItems)
        {
            if (!others.TryDequeue(out var member))
            {
                // Empties leftover slots, so a member who has gone does not linger.
                slot.SetEmpty();
                continue;
            }
            slot.SetData(member.Id, member.Name, member.AvatarId, member.RankScore, isSelf: false);
            slot.SetReady(member.IsReady);
            slot.SetOnline(member.IsOnline);
            // The first entry of PartyMembers counts as the leader.
            slot.MemberText?.Text = Role(member.Id == social.PartyMembers[0].Id);
        }
    }

    protected override void OnCreated() => LeavePartyButton.Clicked += PartyPanel.OnLeavePartyButtonClick;

    protected override void OnEnabled() =>
        _events.On(GameEvents.OnLanguageChange, Refresh).On(GameEvents.OnAvatarChange, Refresh);

    protected override void OnDisabled() => _events.Clear();

    private static string Role(bool isLeader) =>
        StringHelper.GetString(isLeader ? StringDefine.PARTY_LEADER : StringDefine.PARTY_MEMBER);
}
