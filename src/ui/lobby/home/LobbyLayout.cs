/*
 * Builds the lobby screen and hands its controls to a LobbyUI. Build first makes the groups for
 * the corners and the left side, then places them in one layer, then attaches tips to the chest
 * and the currencies, and last fills the LobbyUI from the collected out variables. ModeCard and
 * Action make the parts of the play column, and Entering adds the slide that brings a group in.
 * Clicks, and the choice of which hidden parts to show, are not handled here.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="LobbyUI"/>. It keeps to the edges and leaves the middle to the heroes.</summary>
internal static class LobbyLayout
{
    /// <summary>
    /// The margin that the groups share, so the corners stay in line with each other.
    /// </summary>
    private const float Edge = Space.Large;
    private const float PlayWidth = 432;
    private const float PlayHeight = 144;
    /// <summary>
    /// Distance of each turn arrow from the bottom middle, which puts the two 512 apart with the
    /// hero between them.
    /// </summary>
    private const float ArrowReach = 256;

    public static SceneObject Build()
    {
        // The right inset of 72 is wide on purpose: the row further down pulls the chest 56 over
        // this panel, which leaves 16 between the chest and the panel's contents.
        var profile = Kit.Panel(
                Kit.Portrait(out var avatar, out _, 104),
                Kit.Column(
                    6,
                    Kit.Label(out var name, TextStyle.Strong.Sized(40))
                        .Named("Nickname")
                        .Size(296, 48)
                        .Align(Anchor.Left),
                    Kit.ProgressBar(out var badgeBar, out var badgeText, Theme.Gold)
                        .Named("Badges")
                        .Width(296)
                        .With(Kit.Icon("UI/Item/Badge", 48).At(Anchor.Left, -8))
                )
            )
            .AsRow(Space.Small, new Insets(Space.Small, Space.Small, 72, Space.Small))
            .Clickable("Profile", out var playerInfo);
        var chest = Kit.Icon("UI/Chest/Wooden", 112).Named("BadgeChest").Looping(Motion.Spin(-4, 4), 1.4f);
        // The unread badge starts hidden. Its node and its label go to LobbyUI separately, one to
        // show or hide and one to write the count.
        var menu = Kit.Column(
            20,
            Kit.TileButton("Heroes", out var heroes, "UI/Emblem/Heroes", LobbyStrings.Heroes),
            Kit.TileButton("Store", out var store, "UI/Emblem/Store", LobbyStrings.Store),
            Kit.TileButton("Ranks", out var ranks, "UI/Emblem/Ranks", LobbyStrings.Ranks),
            Kit.TileButton("Social", out var social, "UI/Emblem/Social", LobbyStrings.Social)
                .With(Kit.Badge(out var unread).Hidden().Out(out var notice))
        );
        var purse = Kit.Row(
            Space.Medium,
            WalletBar.Build(out var wallet),
            Kit.IconButton("Settings", out var settings, Icons.Gear)
        );
        // Play is visible at first, while Ready and CancelReady are hidden. They share one size,
        // so swapping one for another doesn't shift the column.
        var actions = Kit.Column(
            20,
            ModeCard(out var guide),
            Action("Play", out var play, ButtonStyle.Primary, LobbyStrings.Play),
            Action("Ready", out var ready, ButtonStyle.Primary, LobbyStrings.Ready).Hidden(),
            Action("CancelReady", out var cancel, ButtonStyle.Danger, StringDefine.CANCEL).Hidden()
        );

        // The groups that slide in are the profile, the purse, the menu and the actions; the
        // arrows stand still. The party strip and the rating invitation start hidden and are
        // passed on to LobbyUI. The tip bubble is created within this call, so tips can be
        // attached only after it.
        var screen = Kit.Layer(
            "LobbyUI",
            Kit.Row(-56, profile, chest).At(Anchor.TopLeft, Edge, Space.Medium).Entering(0, 200),
            purse.At(Anchor.TopRight, Edge, Edge).Entering(0, 200),
            menu.At(Anchor.Left, Edge, 32).Entering(-260, 0),
            Kit.RoundButton("TurnLeft", out var left, Icons.Left, ButtonStyle.Secondary)
                .At(Anchor.Bottom, -ArrowReach, 40),
            Kit.RoundButton("TurnRight", out var right, Icons.Right, ButtonStyle.Secondary)
                .At(Anchor.Bottom, ArrowReach, 40),
            actions.At(Anchor.BottomRight, Edge, 40).Entering(520, 0),
            PartyStripLayout.Build(out var party).At(Anchor.BottomLeft, Edge, Edge).Hidden(),
            Kit.IconButton("GMTool", out var gmTool, Icons.Edit, ButtonStyle.Ember).At(Anchor.TopRight, Edge, 136),
            TipBubble.Build(out var tip),
            RateInvitationLayout.Build().Hidden().Out(out var rateInvitation)
        );
        tip.Explain(chest, StringDefine.CHEST_TIP);
        // The currencies are found by node name, so these names have to match the ones WalletBar
        // gives. The exclamation mark quiets the compiler and checks nothing at run time.
        tip.Explain(wallet.SceneObject.Find("Coins")!, StringDefine.COINS_TIP);
        tip.Explain(wallet.SceneObject.Find("Diamonds")!, StringDefine.DIAMONDS_TIP);
        tip.Explain(wallet.SceneObject.Find("Amethysts")!, StringDefine.AMETHYSTS_TIP);

        return screen.With(
            new LobbyUI
            {
                PlayerIcon = avatar,
                PlayerNameText = name,
                BadgeBar = badgeBar,
                BadgeText = badgeText,
                PlayerInfoButton = playerInfo,
                StoreButton = store,
                RankButton = ranks,
                SettingButton = settings,
                HeroInfoButton = heroes,
                SocialButton = social,
                LeftButton = left,
                RightButton = right,
                PlayButton = play,
                ReadyButton = ready,
                CancelButton = cancel,
                GuideButton = guide,
                GMTool = gmTool,
                SocialNotice = notice,
                SocialNoticeText = unread,
                PartyUI = party,
                RateInvitation = rateInvitation,
            }
        );
    }

    /// <summary>
    /// The whole card is the button for the guide, and the question mark is just a sign on it. It
    /// takes PlayWidth to line up with the buttons below.
    /// </summary>
    private static SceneObject ModeCard(out Button guide) =>
        Kit.Panel(
                Kit.Icon("UI/Emblem/Battle", 72),
                Kit.Column(
                        0,
                        Kit.Label(LobbyStrings.ModeName, TextStyle.Strong.Sized(32)).FillWidth().Align(Anchor.Left),
                        Kit.Label(LobbyStrings.ModeSummary, TextStyle.Small.In(Theme.Gold))
                            .FillWidth()
                            .Align(Anchor.Left)
                    )
                    .FillWidth(),
                Kit.Disc(out _, Theme.Blue, 52, Kit.Icon(Icons.Question, 32))
            )
            .Size(PlayWidth, 100)
            .AsRow(12, new Insets(Space.Small, 0))
            .Clickable("HowToPlay", out guide);

    /// <summary>
    /// The text is a string id, not the words themselves.
    /// </summary>
    private static SceneObject Action(string name, out Button button, ButtonStyle style, int text) =>
        Kit.Button(name, out button, style, text, textStyle: TextStyle.Huge).Size(PlayWidth, PlayHeight);

    /// <summary>
    /// The offset points towards the edge the group belongs to: -260 across brings the menu from
    /// the left, 520 brings the actions from the right, and 200 up brings the top groups from
    /// above. OutCubic starts fast and slows down at the end.
    /// </summary>
    private static SceneObject Entering(this SceneObject node, float x, float y) =>
        node.OnShow(Motion.Enter(x, y), 0.35f, Ease.OutCubic);
}
