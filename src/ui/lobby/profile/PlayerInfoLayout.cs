/*
 * Builds the profile page and hands its controls to PlayerInfoUI. The left panel holds the avatar,
 * the name with its edit button and the account id; the right column holds two rank panels above a
 * row of four figures. Avatar, Rank and Figure make the repeated pieces, each returning a node for
 * the layout and passing the part that will be filled later through an out parameter. The dialogs
 * for avatar and nickname are built along with the page, but start hidden.
 */
namespace Varnhold.UI;

/// <summary>The profile page: who the player is on the left, their ranks above their numbers on the right.</summary>
internal static class PlayerInfoLayout
{
    /// <summary>
    /// The out variables are declared inside the nested arguments and used by the With calls that
    /// follow. This works because C# evaluates the receiver of a call before its arguments, so the
    /// whole page exists by the time PlayerInfoUI is made. The two dialogs are added in a separate
    /// step before it, since Require needs their finished nodes to find the widgets. In the row of
    /// 1856 the left panel is fixed at 600, and the right column fills what remains after the gap.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "PlayerInfoPanel",
                ProfileStrings.Profile,
                out var back,
                Kit.Row(
                        Space.Large,
                        Kit.Panel(
                                Avatar(out var avatar),
                                Kit.Well(
                                        Kit.Label(out var name, TextStyle.Heading).Named("OwnName").FillWidth(),
                                        Kit.IconButton("ChangeName", out var rename, Icons.Edit, ButtonStyle.Blue, 76)
                                    )
                                    .Height(112)
                                    .FillWidth()
                                    .AsRow(Space.Small, new Insets(Space.Small, 0)),
                                Kit.Button(
                                        "ChangeAvatar",
                                        out var pick,
                                        ButtonStyle.Primary,
                                        ProfileStrings.ChangeAvatar
                                    )
                                    .FillWidth(),
                                Kit.Row(
                                    Space.Small,
                                    Kit.Label(ProfileStrings.AccountId, TextStyle.Small.In(Theme.Muted)),
                                    Kit.Label(out var account, TextStyle.Strong.In(Theme.Sand)).Named("AccountId")
                                )
                            )
                            .Width(600)
                            .FillHeight()
                            .AsColumn(Space.Medium, Space.Large),
                        Kit.Column(
                                Space.Large,
                                Kit.Row(
                                        Space.Large,
                                        Rank("CurrentRank", ProfileStrings.CurrentRank, out var rank),
                                        Rank("BestRank", ProfileStrings.BestRank, out var best)
                                    )
                                    .FillWidth()
                                    .FillHeight(),
                                Kit.Row(
                                        Space.Large,
                                        Figure("HeroCount", "UI/Emblem/Heroes", LobbyStrings.Heroes, out var heroes),
                                        Figure("SkinCount", "UI/Emblem/Star", ProfileStrings.Skins, out var skins),
                                        Figure("Played", "UI/Emblem/Battle", ProfileStrings.Matches, out var played),
                                        Figure("WinRate", "UI/Emblem/Crown", ProfileStrings.WinRate, out var winRate)
                                    )
                                    .FillWidth()
                            )
                            .FillWidth()
                            .FillHeight()
                    )
                    .Size(1856, 896)
            )
            .With(
                SelectAvatarLayout.Build().Hidden().Out(out var picker),
                ChangeNickNameLayout.Build().Hidden().Out(out var renaming)
            )
            .With(
                new PlayerInfoUI
                {
                    SelectAvatarScript = picker.Require<SelectAvatarUI>(),
                    ChangeNamePanel = renaming.Require<ChangeNickNameUI>(),
                    CloseButton = back,
                    ChangeNameButton = rename,
                    ChangeAvatarButton = pick,
                    AvatarImage = avatar,
                    PlayerNameText = name,
                    Rank = rank,
                    BestRank = best,
                    UnlockCharacterText = heroes,
                    UnlockSkinText = skins,
                    PlayTimesText = played,
                    WinRateText = winRate,
                    AccountText = account,
                }
            );

    /// <summary>
    /// The sunburst, at 760, is larger than the portrait's 400 and wider than the 600 panel around
    /// it, so the mask on the box cuts off the rays that would stick out.
    /// </summary>
    private static SceneObject Avatar(out Image avatar) =>
        Kit.Box("Avatar", Sunburst.Build(Theme.Gold.WithAlpha(0.3f), 760), Kit.Portrait(out avatar, out _, 400))
            .With(new Mask())
            .FillWidth()
            .FillHeight();

    /// <summary>
    /// Used for both the current and the best rank. The name given tells the two panels apart, as
    /// the label inside is called "RankName" in each of them.
    /// </summary>
    private static SceneObject Rank(string name, int title, out RankDisplay rank)
    {
        var panel = Kit.Panel(
            Kit.Label(title, TextStyle.Strong.In(Theme.Muted)),
            RankLayout.Emblem(out var icon, 272),
            Kit.Label(out var rankName, TextStyle.Heading.In(Theme.Gold)).Named("RankName"),
            RankLayout.Score(out var score)
        );
        // Bundles the three parts that change with the rank, so that the page can treat emblem,
        // name and score as one. The title above them is fixed and stays out of it.
        rank = new RankDisplay(icon, rankName, score);
        return panel.Named(name).FillWidth().FillHeight().AsColumn(Space.Small, Space.Medium);
    }

    /// <summary>
    /// Here the name goes to the value label and not to the panel, unlike in Rank, so a search for
    /// "WinRate" finds the number itself. The four figures share the row's width evenly only
    /// because each one fills it; a fixed width on one would change the others.
    /// </summary>
    private static SceneObject Figure(string name, string icon, int title, out Label value) =>
        Kit.Panel(
                Kit.Icon(icon, 120),
                Kit.Label(out value, TextStyle.Heading).Named(name),
                Kit.Label(title, TextStyle.Small.Sized(30).In(Theme.Muted)).FillWidth()
            )
            .Height(296)
            .FillWidth()
            .AsColumn(Space.Tiny, Space.Small);
}
