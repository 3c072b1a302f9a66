/*
 * Loses the server's reply to a chest purchase and checks that coins and goods still agree,
 * whether the player retries or gives up. The client's web calls pass through a WebRelay that can
 * drop replies.
 */
namespace Varnhold.Journeys.Tests;

public sealed class PurchaseOutageTests
{
    // The wooden chest costs 100 and always has 20 inside.
    private const int CoinsAfterOneChest = 420;

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_chest_is_paid_for_and_delivered_once_or_not_at_all(bool isBooked, bool givesUp)
    {
        using var world = TestWorld.Start();
        using var web = new WebRelay(world.Server);
        using var line = new BadLine(world.Server);
        var player = world.NewPlayerInLobby(coins: 500, arrange: web.Divert);
        player.AllowError("[PurchaseError]");
        player.Click("Store").Click("ChestTab").Click("Item3001/Buy");

        web.LosesReplies = true;
        // When booked, the server carries out the order and only its reply is lost; otherwise it
        // is gone before the order is sent.
        if (!isBooked)
            world.Server.Stop();
        player.Click("Pay1");
        player.TryAgain().IsTold(OutageSteps.NoAnswer);
        world.Server.Stop();
        world.Server.Start();
        web.LosesReplies = false;

        if (givesUp)
            player.GiveUp().Until(screen => !screen.Shows("Pay1"));
        else
            player.TryAgain().Click("Collect");

        // Only an unbooked order that is given up leaves 500 coins and no piece. The other three
        // cases end at 500 - 100 + 20 = 420, even where a booked order is sent again.
        var isBought = isBooked || !givesUp;
        Assert.False(player.IsLoading);
        Assert.Equal(isBought ? CoinsAfterOneChest : 500, world.Server.CoinsOf(player));
        Assert.Equal(isBought ? 1 : 0, world.Server.DataOf(player).SkinsPiece.Count);
        Assert.Equal(world.Server.CoinsOf(player), world.Restart(player).LogInAgain().Record.Coin);
    }
}
