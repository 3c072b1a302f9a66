/*
 * Builds the widget tree of another player's card and hands its changeable parts to a
 * SocialPlayerInfoUI, which does all the filling and switching. Build lays out the popup, with
 * Rank and Figure making the boxes beside the portrait, and HeroRow is passed on as the factory
 * for the rows of the hero list. Widgets travel through out variables that are assigned while the
 * tree is being built, so the controller has to be created after the tree, in the closing With
 * call.
 */
namespace Varnhold.UI;

/// <summary>Another player's card: who they are across the top, their heroes below, then what can be done.</summary>
internal static class SocialPlayerInfoLayout
{
    /// <summary>
    /// The spinner and the main column share one box because they take turns: the controller shows
    /// the spinner while it waits and the column once there is data. The box has a fixed height of
    /// 596, so its size does not depend on which of the two is showing. All three action buttons
    /// are built here, and the controller decides which of them appear. The hero scroll view is
    /// handed over twice, inside the RowList that fills it and as HeroView, through which the
    /// controller resets the scroll position.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Popup(
                "PlayerCard",
                ProfileStrings.Card,
                out var close,
                1320,
                Kit.Box(
                        "Sheet",
                        Kit.Spinner(120).Out(out var loading),
                        Kit.Column(
                                Space.Medium,
                                Kit.Row(
                                        Space.Large,
                                        Kit.Portrait(out var avatar, out _, 256)
                                            .With(
                                                FriendRowLayouts
                                                    .FacebookMark(64)
                                                    .At(Anchor.TopLeft, -16, -16)
                                                    .Out(out var fb)
                                            ),
                                        Kit.Column(
                                                Space.Small,
                                                Kit.Label(out var name, TextStyle.Huge.Sized(76))
                                                    .Named("CardName")
                                                    .FillWidth()
                                                    .Align(Anchor.Left),
                                                Kit.Row(
                                                        Space.Small,
                                                        Rank(out var rank),
                                                        Figure("WinRate", ProfileStrings.WinRate, out var winRate),
                                                        Figure("HeroCount", LobbyStrings.Heroes, out var roles)
                                                    )
                                                    .Height(144)
                                                    .FillWidth()
                                            )
                                            .FillWidth()
                                    )
                                    .FillWidth(),
                                Kit.Well(
                                        Kit.ScrollGrid("CardHeroes", out var heroes, 384, 128, gap: Space.Small).Fill(4)
                                    )
                                    .FillWidth()
                                    .FillHeight()
                            )
                            .Fill()
                            .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
                            .Out(out var main)
                    )
                    .Height(596)
                    .FillWidth(),
                Kit.Row(
                    Space.Medium,
                    Kit.Button("AddFriend", out var add, ButtonStyle.Primary, ProfileStrings.AddFriend, Icons.Plus),
                    Kit.Button("RemoveFriend", out var remove, ButtonStyle.Danger, ProfileStrings.RemoveFriend),
                    Kit.Button("Kick", out var kick, ButtonStyle.Danger, ProfileStrings.Kick, "Room/Leave")
                )
            )
            .With(
                new SocialPlayerInfoUI
                {
                    CloseButton = close,
                    KickButton = kick,
                    AddFriendButton = add,
                    RemoveFriendButton = remove,
                    HeroIcon = avatar,
                    FbIcon = fb,
                    PlayerName = name,
                    Rank = rank,
                    WinRate = winRate,
                    Roles = roles,
                    MainInfo = main,
                    LoadingIcon = loading,
                    Heroes = new(new(HeroRow), heroes),
                    HeroView = heroes,
                }
            );

    /// <summary>
    /// Gives the caller two things: the box to place in the tree, and a RankDisplay over the three
    /// widgets inside it, through which the controller later writes the rank.
    /// </summary>
    private static SceneObject Rank(out RankDisplay rank)
    {
        var well = Kit.Well(
            Kit.Icon(out var icon, 124),
            Kit.Column(0, Kit.Label(out var name, TextStyle.Title.In(Theme.Gold)), RankLayout.Score(out var score))
                .Align(Anchor.Left)
                .FillWidth()
        );
        // The box is kept in a local because building it is what assigns icon, name and score.
        // RankDisplay is a plain record and not a widget, so it is handed out through the
        // parameter and not attached to the tree.
        rank = new RankDisplay(icon, name, score);
        // Fills the width that the two figures, each 248 wide, leave free in their row.
        return well.FillWidth().FillHeight().AsRow(Space.Small, new Insets(Space.Small, 0));
    }

    /// <summary>
    /// Puts a number above its caption. The name goes to the value label and not to the box, the
    /// title is the id of a text, and the value stays without text until the controller writes it.
    /// The width is fixed so that two figures side by side match whatever they show.
    /// </summary>
    private static SceneObject Figure(string name, int title, out Label value) =>
        Kit.Well(
                Kit.Label(out value, TextStyle.Heading).Named(name),
                Kit.Label(title, TextStyle.Small.In(Theme.Muted)).FillWidth()
            )
            .Width(248)
            .FillHeight()
            .AsColumn(0, Space.Tiny);

    /// <summary>
    /// Ends in Add, which returns the new SocialHeroItem, where Build ends in With and returns the
    /// scene object; the RowList needs the item itself so that it can pass it to SetData. The type
    /// label fills the width of its line, which leaves the level at the right end.
    /// </summary>
    private static SocialHeroItem HeroRow() =>
        Kit.Card(
                Kit.Portrait(out var head, out _, 100),
                Kit.Column(
                        0,
                        Kit.Label(out var name, TextStyle.Strong).FillWidth().Align(Anchor.Left),
                        Kit.Row(
                                Space.Tiny,
                                Kit.Label(out var type, TextStyle.Small.In(Theme.Muted)).FillWidth().Align(Anchor.Left),
                                Kit.Label(out var level, TextStyle.Small.Sized(30).In(Theme.Gold))
                            )
                            .FillWidth()
                    )
                    .FillWidth()
            )
            .AsRow(12, new Insets(12, 0, Space.Small, 4))
            .Add(
                new SocialHeroItem
                {
                    HeroNameText = name,
                    LevelText = level,
                    TypeText = type,
                    HeroImage = head,
                }
            );
}
