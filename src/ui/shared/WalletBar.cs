/*
 * Ties the upkeep of three currency counters to the time the bar is on show. Build makes the row
 * and hands its labels to a new widget. OnEnabled then subscribes Refresh to the currency event
 * and OnDisabled takes it off again, so a hidden bar does no work. Each Refresh reads all three
 * amounts afresh from the account's database.
 */
namespace Varnhold.UI;

/// <summary>The player's coins, diamonds and amethysts, kept current while it is shown.</summary>
internal sealed class WalletBar : Widget
{
    public required Label CoinText { get; init; }
    public required Label DiamondText { get; init; }
    public required Label AmethystText { get; init; }

    /// <summary>A row of three counters, named "Coins", "Diamonds" and "Amethysts".</summary>
    public static SceneObject Build(out WalletBar wallet) =>
        Kit.Row(
                Space.Medium,
                Kit.Counter("Coins", "UI/Item/Coin", out var coins),
                Kit.Counter("Diamonds", "UI/Item/Diamond", out var diamonds),
                Kit.Counter("Amethysts", "UI/Item/Amethyst", out var amethysts)
            )
            .Named("Wallet")
            .With(
                new WalletBar
                {
                    CoinText = coins,
                    DiamondText = diamonds,
                    AmethystText = amethysts,
                },
                out wallet
            );

    public void Refresh()
    {
        var db = AccountManager.Instance.Db;
        CoinText.SetNumber(db.Coin);
        DiamondText.SetNumber(db.Diamond);
        AmethystText.SetNumber(db.Amethyst);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnCurrencyChange.AddListener(Refresh);
        // The event tells only of later changes, so amounts that changed while the bar was hidden
        // have to be read here.
        Refresh();
    }

    protected override void OnDisabled() => GameEvents.OnCurrencyChange.RemoveListener(Refresh);
}
