/*
 * Shows one party place as either a member or an empty seat. SetData fills in who sits there,
 * while SetReady and SetOnline choose among the three status marks, so the order of those two
 * matters. SetEmpty clears the place for the next member.
 */
namespace Varnhold.UI;

/// <summary>One place of a party, in the lobby's strip or on the social page.</summary>
internal sealed class PartyMemberItem : Widget
{
    /// <summary>
    /// Read when the button is clicked, so one handler serves whoever holds the place by then.
    /// </summary>
    private int _id;

    /// <summary>The member's role, which only the lobby's strip shows.</summary>
    public Label? MemberText { get; init; }
    public required Label PlayerName { get; init; }
    public required Image AvatarIcon { get; init; }
    public Image? RankIcon { get; init; }
    public required Button InfoButton { get; init; }
    public required SceneObject ReadyObj { get; init; }
    public required SceneObject NotReadyObj { get; init; }
    public required SceneObject OfflineObj { get; init; }

    /// <summary>
    /// Leaves the role text and the status marks alone; they are set separately.
    /// </summary>
    public void SetData(int id, string name, int avatarId, int rankScore, bool isSelf)
    {
        _id = id;
        PlayerName.Text = name;
        AvatarIcon.Load(HeroAssets.AvatarPath(avatarId));
        RankIcon?.Load(HeroAssets.RankPath(rankScore));
        RankIcon?.Visible = true;
        InfoButton.Visible = !isSelf;
    }

    /// <summary>
    /// Also takes down the offline mark, so for an absent member SetOnline(false) has to come after
    /// this.
    /// </summary>
    public void SetReady(bool ready)
    {
        ReadyObj.SetActive(ready);
        NotReadyObj.SetActive(!ready);
        OfflineObj.SetActive(false);
    }

    public void SetOnline(bool online)
    {
        OfflineObj.SetActive(!online);
        // Coming online only removes the offline mark; SetReady must follow to show a ready state.
        if (online)
            return;
        ReadyObj.SetActive(false);
        NotReadyObj.SetActive(false);
    }

    public void SetEmpty()
    {
        PlayerName.Text = StringHelper.GetString(StringDefine.PARTY_EMPTY);
        MemberText?.Text = "";
        AvatarIcon.Load(HeroAssets.EmptyHead);
        RankIcon?.Visible = false;
        InfoButton.Visible = false;
        // Clears the ready and offline marks but lights "not ready", which the next line puts out.
        SetReady(false);
        NotReadyObj.SetActive(false);
    }

    protected override void OnCreated() =>
        InfoButton.Clicked += () => ProfileEvents.OnPlayerInfoClick.Dispatch(_id, OpenPlayerInfoType.FromParty);
}
