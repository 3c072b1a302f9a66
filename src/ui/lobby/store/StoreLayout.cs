/*
 * Builds the store page: a row of tabs over a scrolling shelf of cards, with the wallet bar,
 * confetti, success message and drop rates laid over it. Build calls the helpers for each part and
 * hands the controls that come back to one StoreUI widget. Cards are not made with the page; the
 * shelf's list receives BuildCard and makes them from it. The overlays other than the wallet bar
 * start hidden.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="StoreUI"/>.</summary>
internal static class StoreLayout
{
    private const float TabHeight = 96;
    /// <summary>
    /// The space at a card's foot, shared by the buy button and the two notices that can replace
    /// it.
    /// </summary>
    private const float ActionHeight = 80;

    /// <summary>
    /// The out variables of the earlier calls are read when StoreUI is created, so that call has to
    /// stay last. The wallet bar's widget is discarded, so StoreUI holds no reference to it.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "StorePanel",
                StoreStrings.Title,
                out var back,
                Kit.Column(Space.Small, Tabs(out var tabs), Shelf(out var shelf))
                    .Width(1888)
                    .FillHeight(0, -Space.Small)
            )
            .With(
                WalletBar.Build(out _).At(Anchor.TopRight, 32, 36),
                Confetti.Build().Hidden().Out(out var confetti),
                SuccessMessage().Hidden().Out(out var success),
                ChestDetailLayout.Build(out var detail).Hidden()
            )
            .With(
                new StoreUI
                {
                    CloseButton = back,
                    Tabs = tabs,
                    Shelf = shelf,
                    ChestDetail = detail,
                    PurchaseSuccessMsg = success,
                    Confetti = confetti,
                }
            );

    /// <summary>
    /// Index 0 is diamonds, 1 chests, 2 heroes and 3 skins. Code that picks a tab by index depends
    /// on this order, so a new tab is least disruptive at the end, and the array's size must grow
    /// with it.
    /// </summary>
    private static SceneObject Tabs(out Toggle[] tabs)
    {
        var group = new ToggleGroup();
        // The array has to exist before the buttons are built, because each Kit.Tab call writes
        // its toggle straight into an element.
        tabs = new Toggle[4];
        SceneObject[] buttons =
        [
            Kit.Tab("DiamondTab", out tabs[0], group, StoreStrings.Diamonds, "UI/Item/Diamond"),
            Kit.Tab("ChestTab", out tabs[1], group, StoreStrings.Chests, "UI/Chest/Wooden"),
            Kit.Tab("HeroTab", out tabs[2], group, StoreStrings.Heroes, "UI/Emblem/Heroes"),
            Kit.Tab("SkinTab", out tabs[3], group, StoreStrings.Skins, "UI/Emblem/Crown"),
        ];
        // Four tabs of 320 take 1280 of the page's 1888, which leaves room for a fifth at this
        // size if the gaps stay small.
        return Kit.Row(Space.Small, buttons.Select(tab => tab.Size(320, TabHeight - Space.Small))).Height(TabHeight);
    }

    /// <summary>
    /// Cards are 288 wide, so at most six fit across the 1888 of the page: they take 1728, and a
    /// seventh would need 2016. The same view goes to the shelf and to its list, so both work on
    /// one scroll area.
    /// </summary>
    private static SceneObject Shelf(out StoreShelf shelf) =>
        Kit.ScrollGrid("Shelf", out var view, cellWidth: 288, cellHeight: 500, StoreStrings.EmptyShelf)
            .With(new StoreShelf { ScrollRect = view, ItemList = new(new(BuildCard), view) }, out shelf);

    /// <summary>
    /// The name, description, prices and action have fixed heights of 52, 136, 60 and 80, together
    /// 328 of the card's 500. The picture fills what is left after the gaps and edges, less than
    /// 172, so making any other part taller shrinks the picture. The buy button and the two notices
    /// fill the same box, which works because StoreItem shows just one of them. The slash is handed
    /// over as OrText, so it goes when there is only one price.
    /// </summary>
    private static StoreItem BuildCard() =>
        Kit.Panel(
                Showpiece
                    .Build(out var picture)
                    .Fill()
                    .With(
                        Kit.Tag(out _, Theme.Red, StoreStrings.New)
                            .At(Anchor.TopLeft, -12, -8)
                            .Turned(8)
                            .Out(out var isNew),
                        Kit.RoundButton("Detail", out var detail, Icons.Info, ButtonStyle.Secondary, 60)
                            .At(Anchor.TopRight, Space.Tiny, Space.Tiny)
                    ),
                Kit.Label(out var name, TextStyle.Title.Sized(40)).Named("Name").Height(52).FillWidth(),
                Kit.Label(out var info, TextStyle.Body.Sized(30) with { LineHeight = 1.15f }).Height(136).FillWidth(),
                // The last line of a long description may reach below its box, and must still stand clear of the price.
                Kit.Box("Clearance").Height(Space.Tiny),
                Kit.Well(
                        PriceTag.Build("Price1", out var price1, 32),
                        Kit.Label("/", TextStyle.Small.In(Theme.Muted)).Out(out var slash),
                        PriceTag.Build("Price2", out var price2, 32)
                    )
                    .Height(60)
                    .FillWidth()
                    .AsRow(Space.Tiny),
                Kit.Box(
                        "Action",
                        Kit.Button("Buy", out var buy, ButtonStyle.Positive, StoreStrings.Buy)
                            .AtLeast()
                            .Fill(new Insets(0, 0, 0, Theme.Lip)),
                        Notice(Icons.Check, StoreStrings.Owned, TextStyle.Strong.In(Theme.Green))
                            .Named("Owned")
                            .Out(out var owned),
                        Notice("UI/Emblem/Lock", StoreStrings.NeedsHero, TextStyle.Note.In(Theme.Text))
                            .Named("NoHero")
                            .Out(out var noHero)
                    )
                    .Height(ActionHeight)
                    .FillWidth()
            )
            .AsColumn(Space.Tiny, Space.Small)
            .Add(
                new StoreItem
                {
                    Picture = picture,
                    ItemNameText = name,
                    InfoText = info,
                    NoHeroText = noHero,
                    OwnedText = owned,
                    Price1 = price1,
                    Price2 = price2,
                    OrText = slash,
                    BuyButton = buy,
                    DetailButton = detail,
                    NewIcon = isNew,
                }
            );

    /// <summary>
    /// It fills its parent, so a notice covers the same area as the buy button it replaces.
    /// </summary>
    private static SceneObject Notice(string icon, int text, TextFormat style) =>
        Kit.Row(Space.Tiny, Kit.Icon(icon, 40), Kit.Label(text, style)).Fill();

    /// <summary>
    /// The message times itself from the moment it is shown: it pops up within 0.3, stays readable,
    /// then starts to fade at 1.6 and is gone at 2.0. A longer text may need a later fade, and the
    /// delay is the number to change.
    /// </summary>
    private static SceneObject SuccessMessage() =>
        Kit.Patch(out _, Theme.Ink.WithAlpha(0.92f), Shape.Round)
            .Named("PurchaseSuccess")
            .With(Kit.Icon("UI/Item/Diamond", 112), Kit.Label(StoreStrings.Purchased, TextStyle.Heading.In(Theme.Gold)))
            .AsRow(Space.Medium, new Insets(Space.Huge, Space.Medium))
            .OnShow(Motion.Scale(0, 1), 0.3f, Ease.OutBack)
            .OnShow(Motion.Fade(1, 0), 0.4f, delay: 1.6f);
}
