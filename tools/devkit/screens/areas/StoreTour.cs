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
        tour.Shoot("store-diamonds");
        player.Click("Item1001/Buy").Click("Pay1").Until(screen => screen.Shows("PurchaseSuccess"));
        tour.Shoot("store-diamonds-bought");

        player.Wait(4).Click("HeroTab");
        tour.Shoot("store-heroes");

        player.Click("SkinTab");
        tour.Shoot("store-skins");
        player.Click("Item4103/Buy").Click("Pay1").Until(screen => screen.Shows<MergeSkinUI>());
        tour.Shoot("reward-skin", after: 0.9f);
        player.Click("Great");
        tour.Shoot("reward-exchange");

        player.Click("OK").Click("ChestTab");
        tour.Shoot("store-chests");
        player.Click("Item3003/Detail");
        tour.Shoot("store-drop-rates");
        player.Click("DropRates/Close").Click("Item3003/Buy");
        tour.Shoot("store-confirm");
        player.Click("Pay1").Until(screen => screen.Shows<OpenBoxUI>());
        tour.Shoot("reward-chest-closed", after: 0.9f);
        tour.Shoot("reward-chest-open", after: 1.3f);
    }
}
