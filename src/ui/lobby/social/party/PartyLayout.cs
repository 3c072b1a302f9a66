/*
 * Builds the node tree of the party panel: three member places in a row, then a column with the
 * title, the random invite switch and the buttons. The helpers hand their controls back through
 * out parameters, and Build gathers these into one PartyPanel widget attached to the root. Nothing
 * here decides what is visible; PartyPanel does that from the state of the party.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="PartyPanel"/>.</summary>
internal static class PartyLayout
{
    /// <summary>
    /// The parts of a place are sized from this: at 232 the portrait is 200 across, the name 220
    /// wide and a mark at most 216. The name's offset of 226 from the top is fixed, however, so a
    /// wider portrait would need it moved as well.
    /// </summary>
    private const float SlotWidth = 232;

    /// <summary>
    /// The order of the slots matters, since PartyPanel matches them to the party's members by
    /// index. Play, Ready and CancelReady share one box and each fills it. Ready and CancelReady
    /// can be visible together, because PartyPanel sets them from separate conditions, so keep
    /// CancelReady after Ready.
    /// </summary>
    public static SceneObject Build(out PartyPanel party) =>
        Kit.Panel(
                Slot("Slot0", out var first),
                Slot("Slot1", out var second),
                Slot("Slot2", out var third),
                Kit.Column(
                        12,
                        Kit.Label(SocialStrings.Party, TextStyle.Title).FillWidth().FillHeight(),
                        RandomInvite(out var random, out var randomMark),
                        Kit.Button("LeaveParty", out var leave, ButtonStyle.Quiet, SocialStrings.Leave, "Room/Leave")
                            .Height(68)
                            .FillWidth(),
                        Kit.Box(
                                "Actions",
                                Action("Play", out var play, ButtonStyle.Primary, LobbyStrings.Play),
                                Action("Ready", out var ready, ButtonStyle.Primary, LobbyStrings.Ready),
                                Action("CancelReady", out var cancel, ButtonStyle.Danger, StringDefine.CANCEL)
                            )
                            .Height(104)
                            .FillWidth()
                    )
                    .FillWidth()
                    .FillHeight()
            )
            .Named("PartyPanel")
            .Height(376)
            .AsRow(Space.Small, Space.Medium)
            .With(
                new PartyPanel
                {
                    Slots = [first, second, third],
                    PlayButton = play,
                    ReadyButton = ready,
                    CancelButton = cancel,
                    LeaveButton = leave,
                    RandomInviteButton = random,
                    RandomInviteImg = randomMark,
                },
                out party
            );

    private static SceneObject Action(string name, out Button button, ButtonStyle style, int text) =>
        Kit.Button(name, out button, style, text, textStyle: TextStyle.Heading.Sized(52)).Fill();

    /// <summary>
    /// The whole card is the button, not only the tick. The tick starts hidden, which means off,
    /// and is handed out separately so that a click can switch it without touching the well around
    /// it.
    /// </summary>
    private static SceneObject RandomInvite(out Button button, out SceneObject mark) =>
        Kit.Card(
                Kit.Well(Kit.Icon(Icons.Check, 32).Hidden().Out(out mark)).Size(40),
                Kit.Label(SocialStrings.RandomInvite, TextStyle.Small.Sized(24).Wrapping()).FillWidth()
            )
            .Height(72)
            .FillWidth()
            .AsRow(Space.Tiny, new Insets(12, 0))
            .Clickable("RandomInvite", out button);

    /// <summary>
    /// Makes one place and returns its node, with the parts the panel needs in slot. The tree has
    /// to be built first, because its out variables are what the member widget is made from.
    /// </summary>
    private static SceneObject Slot(string name, out PartySlot slot)
    {
        var node = Kit.Well(
            Kit.Portrait(out var avatar, out var face, SlotWidth - 32)
                .With(Kit.Icon(out var rank, 80).At(Anchor.BottomLeft, -16, -12))
                .At(Anchor.Top, 0, Space.Small),
            Kit.Label(out var playerName, TextStyle.Strong.Sized(32))
                .Named("Name")
                .Size(SlotWidth - 12, 44)
                .At(Anchor.Top, 0, 226),
            Kit.Box(
                    "Marks",
                    Mark("IsReady", Theme.Green, SocialStrings.IsReady).Out(out var ready),
                    Mark("NotReady", Theme.BasaltSide, SocialStrings.NotReady).Out(out var notReady),
                    Mark("Offline", Theme.Red, SocialStrings.Offline).Out(out var offline)
                )
                .Size(SlotWidth, 44)
                .At(Anchor.Bottom, 0, 10)
                .Out(out var marks),
            Kit.Icon("UI/Emblem/Crown", 76).Turned(20).At(Anchor.TopLeft, -10, -20).Out(out var crown),
            Kit.Layer("Info", Kit.Disc(out _, Theme.Raised, 52, Kit.Icon(Icons.Info, 32)).At(Anchor.TopRight, 4, 4))
                .Clickable("Info", out var info)
        );
        var member = new PartyMemberItem
        {
            PlayerName = playerName,
            AvatarIcon = avatar,
            RankIcon = rank,
            InfoButton = info,
            ReadyObj = ready,
            NotReadyObj = notReady,
            OfflineObj = offline,
        };
        // PartyPanel itself sets the face colour, the crown and the row of marks, so they go into
        // the record; the rest is reached through the member widget.
        slot = new PartySlot(member, face, crown, marks);
        return node.Named(name).Width(SlotWidth).FillHeight().With(member);
    }

    /// <summary>
    /// The width is capped rather than fixed, so a short word gets a small tag while a long
    /// translation stays within the place. The tag grows from 0.6 to full size when it is shown.
    /// </summary>
    private static SceneObject Mark(string name, Color color, int text) =>
        Kit.Tag(out _, color, text)
            .Named(name)
            .AtMost(SlotWidth - 16)
            .OnShow(Motion.Scale(0.6f, 1), Theme.EaseIn, Ease.OutBack);
}
