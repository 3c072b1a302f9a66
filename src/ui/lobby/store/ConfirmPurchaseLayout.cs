/*
 * Builds the dialog that asks how to pay: the picture on the left, the description and two price
 * buttons on the right, and a wallet bar in the corner. The popup's title label doubles as the
 * item's name, which ConfirmPurchaseUI.SetData fills in.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="ConfirmPurchaseUI"/>.</summary>
internal static class ConfirmPurchaseLayout
{
    /// <summary>
    /// Beside the 400 wide picture and the gap of 40, at most 760 of the 1200 remain. The two
    /// buttons take 544 of that, so the word between them and the gaps have 216 at the very most.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Popup(
                "ConfirmPurchase",
                out var name,
                out var close,
                width: 1200,
                Kit.Row(
                        40,
                        Showpiece.Build(out var picture).Size(400),
                        Kit.Column(
                                Space.Small,
                                Kit.Label(out var info, TextStyle.Body.Sized(34)).Fill(),
                                Kit.Label(StoreStrings.PayWith, TextStyle.Strong.In(Theme.Muted)).FillWidth(),
                                Kit.Row(
                                    Space.Small,
                                    Offer(1, ButtonStyle.Primary, out var first),
                                    Kit.Label(StoreStrings.Or, TextStyle.Small).Out(out var or),
                                    Offer(2, ButtonStyle.Blue, out var second)
                                )
                            )
                            .Height(400)
                            .FillWidth()
                            .Padding(new Insets(0, 0, 0, Theme.Lip))
                    )
                    .FillWidth()
            )
            .With(WalletBar.Build(out var wallet).At(Anchor.TopRight, 32, 36))
            .With(
                new ConfirmPurchaseUI
                {
                    CloseButton = close,
                    Picture = picture,
                    ItemNameText = name,
                    ItemInfoText = info,
                    Offers = [first, second],
                    OrText = or,
                    CurrencyUI = wallet,
                }
            );

    /// <summary>
    /// The option, 1 or 2, is kept in the offer: SetData uses it to choose which of the row's
    /// prices to show, and a click sends the same number on, so the price shown and the price
    /// chosen agree.
    /// </summary>
    private static SceneObject Offer(int option, ButtonStyle style, out ConfirmPurchaseUI.Offer offer)
    {
        var node = Kit.Button(FormattableString.Invariant($"Pay{option}"), out var button, style).Size(272, 104);
        // The price takes the place of a caption.
        node.DestroyChildren();
        // The price has to be added after the children are destroyed, or it would go with them.
        node.With(PriceTag.Build("Price", out var price, 48));
        offer = new(option, button, price);
        return node;
    }
}
