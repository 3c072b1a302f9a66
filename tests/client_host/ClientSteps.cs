using Varnhold.EcsComponent;
using Varnhold.Tests.Support;

namespace Varnhold.Tests.ClientHost;

/// <summary>The parts that the client plays and the lines in which it tells how far it has got.</summary>
public static class ClientSteps
{
    public const string First = "first";
    public const string Return = "return";

    /// <summary>"lobby ACCOUNT COINS": a new guest has reached the lobby, and its device is saved.</summary>
    public const string Lobby = "lobby";

    /// <summary>"match FRAME": the match against computer heroes has begun.</summary>
    public const string Match = "match";

    /// <summary>"back ACCOUNT FRAME": the game started again is back in the running match.</summary>
    public const string Back = "back";

    /// <summary>"ended RESULT KILLS DEATHS MM:SS COINS": how the match ended as this client saw it, and what it was paid.</summary>
    public const string Ended = "ended";

    public static void Tell(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>
    /// The result, the player's kills and deaths and the time played as the result screen shows it, which the server
    /// must agree with.
    /// </summary>
    public static string AsSeen(TestPlayer player) =>
        player.Read(() =>
        {
            var stage = Contexts.Stage.GetUnique<StageDataComponent>();
            var score = Contexts.Stage.GetUnique<ScoreComponent>();
            var id = Contexts.Default.GetUnique<AccountComponent>().Id;
            return FormattableString.Invariant(
                $"{stage.GetGameResult()} {score.KillingCount.GetValueOrDefault(id)} {score.DeathCount.GetValueOrDefault(id)} {stage.GetTimeString()}"
            );
        });
}
