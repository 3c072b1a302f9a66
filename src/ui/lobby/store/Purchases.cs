namespace Varnhold.UI;

/// <summary>Sends a purchase that the player has confirmed.</summary>
internal static class Purchases
{
    /// <param name="costOption">Which of the row's prices to pay, 1 or 2.</param>
    /// <param name="bought">Called on success only, when the record already holds what was bought.</param>
    public static void Send(int storeId, int costOption, Action<ServerEventResponse> bought)
    {
        GlobalScene.GetInstance().OpenSmallLoadingPanel();
        AccountManager.Instance.Purchase(
            storeId,
            costOption,
            reply =>
            {
                GlobalScene.GetInstance().CloseSmallLoadingPanel();
                if (reply.ResponseType == Response.Type.Success)
                {
                    Log.Info("Purchase success.");
                    bought(reply);
                }
                else
                {
                    Log.Error($"[PurchaseError] Response id: {reply.ResponseId} Message: {reply.ErrorMessage}");
                    // A refusal has had the record read again, and the wallet may not be what was shown.
                    GameEvents.OnCurrencyChange.Dispatch();
                    WalletRecovery.Begin();
                }
                GameEvents.OnPurchaseComplete.Dispatch();
            }
        );
    }
}
