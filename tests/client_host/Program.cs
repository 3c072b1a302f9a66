using Varnhold.Account;
using Varnhold.EcsComponent;
using Varnhold.Tests.ClientHost;
using Varnhold.Tests.Support;

// A whole client without a window, in a process of its own, so that a journey can kill it as a player's game is
// killed. It plays one part of the journey and tells each step on a line of its own.
if (
    args is not [var part and (ClientSteps.First or ClientSteps.Return), var server, var device, var limit]
    || !Uri.TryCreate(server, UriKind.Absolute, out var address)
    || !int.TryParse(limit, out var timeLimit)
)
{
    Console.Error.WriteLine("Usage: Varnhold.Tests.ClientHost first|return SERVER_URL DEVICE_FILE TIME_LIMIT");
    return 2;
}

using var world = TestWorld.Join(address, timeLimit);
if (part == ClientSteps.First)
{
    var player = world.NewPlayer(() => AccountManager.Instance.Db.FirstTimePlay = false);
    player.SkipLogo().Click("Guest").Type("Name", "Kestrel").Click("ConfirmName");
    player.UntilInLobby();
    player.SaveDevice(device);
    ClientSteps.Tell($"{ClientSteps.Lobby} {player.Id} {player.Record.Coin}");
    player.EnterMatch();
    ClientSteps.Tell($"{ClientSteps.Match} {player.MatchFrame}");
    // Until the journey kills this process.
    var fighter = new Fighter(player);
    while (!player.HasFinishedMatch)
        fighter.Fight(seconds: 1);
    Console.Error.WriteLine("The match ended before this game was killed.");
    return 1;
}
else
{
    var returner = world.NewPlayer(device);
    returner.SkipLogo().Click("Start");
    returner.Until(() => returner.IsInMatch, seconds: 60, what: "the running match");
    ClientSteps.Tell($"{ClientSteps.Back} {returner.Id} {returner.MatchFrame}");
    var fighter = new Fighter(returner);
    while (!returner.HasFinishedMatch)
        fighter.Fight(seconds: 1);
    var seen = ClientSteps.AsSeen(returner);
    returner.Until(screen => screen.Shows("Continue"), seconds: 30, what: "the result");
    ClientSteps.Tell($"{ClientSteps.Ended} {seen} {returner.Record.Coin}");
    world.Close(returner);
    return 0;
}
