/*
 * Walks one player through the store in a single session, so each block starts from the screen
 * that the one before it left. Clicks move the player on, Until waits for the popup that a
 * purchase brings, and each Shoot pairs a picture's name with the condition the screen must meet
 * for it. Moving a block or dropping a closing click changes what the later ones find.
 */
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>The store's four shelves, and a purchase from each with the popups it brings.</summary>
internal static class StoreTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby(
            coins: 1500,
            diamonds: 320,
            account: data => data.SkinsPiece[103] = 15
        );
        player.Click("Store");
        tour.Shoot("store-diamonds", screen => screen.Shows("DiamondTab/On"));
        player.Click("Item1001/Buy").Click("Pay1").Until(screen => screen.Shows("PurchaseSuccess"));
        tour.Shoot("store-diamonds-bought", screen => screen.Shows("PurchaseSuccess"));

        player.Wait(4).Click("HeroTab");
        tour.Shoot("store-heroes", screen => screen.Shows("HeroTab/On"));

        player.Click("SkinTab");
        tour.Shoot("store-skins", screen => screen.Shows("SkinTab/On") && !screen.Shows<MergeSkinUI>());
        player.Click("Item4103/Buy").Click("Pay1").Until(screen => screen.Shows<MergeSkinUI>());
        tour.Shoot("reward-skin", screen => screen.Shows<MergeSkinUI>(), after: 0.9f);
        player.Click("Great");
        // ExchangePanel alone would not do: the merge popup could still be up after the click, so
        // the second half keeps it out of the picture.
        tour.Shoot("reward-exchange", screen => screen.Shows("ExchangePanel") && !screen.Shows<MergeSkinUI>());

        player.Click("OK").Click("ChestTab");
        tour.Shoot("store-chests", screen => screen.Shows("ChestTab/On") && !screen.Shows("ExchangePanel"));
        player.Click("Item3003/Detail");
        tour.Shoot("store-drop-rates", screen => screen.Shows("DropRates"));
        player.Click("DropRates/Close").Click("Item3003/Buy");
        tour.Shoot("store-confirm", screen => screen.Shows("ConfirmPurchase") && !screen.Shows("DropRates"));
        player.Click("Pay1").Until(screen => screen.Shows<OpenBoxUI>());
        // No click parts this shot from the next, as the box is expected to open by itself, so the
        // closed one must come first.
        tour.Shoot("reward-chest-closed", screen => screen.Shows<OpenBoxUI>() && !screen.Shows("Opened"), after: 0.9f);
        tour.Shoot("reward-chest-open", screen => screen.Shows("OpenBoxUI/Opened"), after: 1.3f);
    }
}
