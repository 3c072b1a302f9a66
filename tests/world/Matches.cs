using Varnhold.UI;

namespace Varnhold.Tests.Support;

/// <summary>The ways into and through a match, for a journey that is about something else.</summary>
public static class Matches
{
    private const int StartingHeroes = 3;
    private const int FramesInALeap = 9;

    // Far enough behind to catch up at full speed, and near enough that the server does not end the match first.
    private const int MostFramesBehind = 90;

    extension(TestWorld world)
    {
        /// <summary>Takes players from the lobby into one match, up to its opening, with checksums on.</summary>
        /// <param name="skinId">The first player's skin. The others take the starting heroes that follow it.</param>
        public void EnterMatch(TestPlayer[] players, int skinId = 101)
        {
            foreach (var player in players)
            {
                player.Click("Play").Until(() => player.State is ConnectionState);
                player.Do(() => Contexts.Default.GetUnique<ChecksumComponent>().Enabled = true);
            }
            world.AcceptMatch(players, skinId);
        }

        /// <summary>Takes players who are already searching through the confirmation and the pick, into the match.</summary>
        public void AcceptMatch(TestPlayer[] players, int skinId = 101)
        {
            foreach (var player in players)
                player.Until(screen => screen.Shows("Confirm"), seconds: 60).Click("Confirm");
            // Team by team, since no team may have a hero twice.
            foreach (
                var (place, player) in players.GroupBy(one => one.Stage.PlayerTeam).SelectMany(team => team).Index()
            )
                Pick(player, place == 0 ? skinId : ((skinId / 100 + place - 1) % StartingHeroes + 1) * 100 + 1);
            foreach (var player in players)
                player.Until(() => player.IsInMatch, seconds: 60, what: "the match to open");
        }

        /// <summary>Runs the match at about ten times its speed until something holds for the first of the players.</summary>
        public void Hurry(TestPlayer[] players, Func<bool> until)
        {
            var (since, firstFrame) = (world.Time.GetUtcNow(), players.Min(player => player.MatchFrame));
            players[0]
                .Until(
                    () =>
                    {
                        if (until())
                            return true;
                        var sent = firstFrame + (world.Time.GetUtcNow() - since).TotalSeconds * GameSetting.FrameRate;
                        if (sent - players.Min(player => player.MatchFrame) < MostFramesBehind)
                            world.Time.Advance(TimeSpan.FromSeconds(FramesInALeap) / GameSetting.FrameRate);
                        return false;
                    },
                    seconds: 240,
                    what: "the match to get far enough"
                );
        }

        /// <summary>Hurries the match to its end. The banner shows five seconds after that.</summary>
        public void PlayToTheEnd(params TestPlayer[] players)
        {
            world.Hurry(players, until: () => Array.Exists(players, player => player.HasFinishedMatch));
            foreach (var player in players)
                player.Until(() => player.HasFinishedMatch, what: "the end of the match");
        }
    }

    extension(TestPlayer player)
    {
        /// <summary>From the lobby into a match with computer heroes, up to the moment when the controls appear.</summary>
        public TestPlayer EnterMatch(int skinId = 101)
        {
            player.World.EnterMatch([player], skinId);
            player.Until(() => player.Stage.HasPlayBegun, what: "the end of the countdown").Step(2);
            return player;
        }

        /// <inheritdoc cref="PlayToTheEnd(TestWorld, TestPlayer[])"/>
        public TestPlayer PlayToTheEnd()
        {
            player.World.PlayToTheEnd(player);
            return player;
        }
    }

    private static void Pick(TestPlayer player, int skinId)
    {
        var heroId = skinId / 100;
        player.Do(() => HeroPreferences.SetSkin(heroId, skinId)).Click($"Hero{heroId}").Click("Done");
    }
}
