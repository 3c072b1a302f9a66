/*
 * Builds the hero page: a title with a back button, the wallet bar and a scrolling grid of cards.
 * Build passes BuildCard to the row list as a factory, and HeroListUI later has that list show the
 * heroes, filling each card through HeroItem.SetData. Apart from the fixed captions, the labels
 * and pictures made here stay blank until then.
 */
namespace Varnhold.UI;

/// <summary>The hero collection: large cards, three to a row.</summary>
internal static class HeroListLayout
{
    /// <summary>
    /// Three cells of 592 take 1776 of the 1860 width, which leaves 84 for gaps and no room for a
    /// fourth. Two rows of 420 take 840 of the 904 height, so further rows are reached by
    /// scrolling.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "HeroListPanel",
                HeroStrings.Title,
                out var back,
                Kit.ScrollGrid("HeroGrid", out var grid, 592, 420).Size(1860, 904)
            )
            .With(WalletBar.Build(out _).At(Anchor.TopRight, 32, 36))
            .With(new HeroListUI { CloseButton = back, HeroItemList = new(new(BuildCard), grid) });

    /// <summary>
    /// The whole panel is the button, and the Details strip is a caption on it. The tile's face
    /// doesn't block the pointer, so a press on the portrait can reach the panel. The level and the
    /// padlock share the top left corner, which works because HeroItem blanks the level while the
    /// padlock shows.
    /// </summary>
    private static HeroItem BuildCard() =>
        Kit.Panel(
                Kit.Card(
                        out var tile,
                        Theme.Blue,
                        Kit.Glow(Theme.Text.WithAlpha(0.45f), 300),
                        Kit.Icon(out var head, 304).At(Anchor.Bottom, 0, Theme.Outline),
                        Kit.Label(out var level, TextStyle.Title).At(Anchor.TopLeft, Space.Small, Space.Tiny),
                        Kit.Icon("UI/Emblem/Lock", 72).At(Anchor.TopLeft, Space.Tiny, Space.Tiny).Out(out var padlock)
                    )
                    .Width(312)
                    .FillHeight()
                    .Set<Shape>(face => face.BlocksPointer = false),
                Kit.Column(
                        Space.Small,
                        Kit.Label(out var name, TextStyle.Title.Sized(48)).FillWidth(),
                        Kit.Tag(out var type, Theme.Raised),
                        Kit.Spacer(),
                        Kit.Well(
                                Kit.Label(HeroStrings.Skins, TextStyle.Small.In(Theme.Muted)),
                                Kit.Label(out var skins, TextStyle.Title.In(Theme.Gold))
                            )
                            .Height(112)
                            .FillWidth()
                            .AsColumn(),
                        Kit.Card(
                                out _,
                                Theme.Raised,
                                Kit.Label(HeroStrings.Details, TextStyle.Strong.Sized(32)).Fill(8)
                            )
                            .Height(72)
                            .FillWidth()
                    )
                    .FillWidth()
                    .FillHeight()
            )
            .AsRow(Space.Small, Space.Medium)
            .Clickable("HeroCard", out var detail)
            .Add(
                new HeroItem
                {
                    NameText = name,
                    LevelText = level,
                    TypeText = type,
                    SkinNumText = skins,
                    Icon = head,
                    Tile = tile,
                    DetailButton = detail,
                    LockImage = padlock,
                }
            );
}
