/*
 * Runs one session of random input from start to finish. Reach brings one or two players to the
 * chosen Outset, their RandomHands take turns, and PlayOn then demands that the same players get
 * into a match and that the first can move. The order matters: the hands must rest before anyone
 * looks for a way back, because they may have left a key held or the window one pixel wide.
 */
using Varnhold.EcsComponent;
using Varnhold.Server;

namespace Varnhold.Journeys.Tests;

/// <summary>Where random input begins. It goes on wherever it leads.</summary>
public enum Outset
{
    LogIn,
    PoorLobby,
    RichLobby,
    Party,
    Pick,
    Match,
    Result,
    PartyResult,
}

/// <summary>Takes players to a place in the game, lets random hands loose there, and shows that they can still play.</summary>
internal static class RandomSession
{
    public static void Play(TestWorld world, Outset outset, int seed, int moves)
    {
        var players = Reach(world, outset);
        // Seed 4 gives a party the seeds 40 and 41, and seed 5 starts at 50, so players never
        // share a stream of gestures, not even across sessions.
        var hands = players.Select((player, place) => new RandomHands(player, seed * 10 + place)).ToList();
        for (var move = 0; move < moves; move++)
            hands[move % hands.Count].Act();
        hands.ForEach(pair => pair.Rest());

        // Twice round, because one player's way back can still draw the other into a search.
        foreach (var player in players.Concat(players))
            player.FindWayBack();
        PlayOn(world, players);
    }

    private static TestPlayer[] Reach(TestWorld world, Outset outset)
    {
        if (outset == Outset.LogIn)
            return [world.NewPlayer().SkipLogo()];
        if (outset == Outset.PoorLobby)
            return [world.NewPlayerInLobby(coins: 0, diamonds: 0)];

        // The remaining outsets start from a rich account with some progress. RichLobby has no
        // case below, because the lobby is already where it begins.
        var player = world.NewPlayerInLobby(coins: 90_000, diamonds: 90_000, account: MakeVeteran);
        switch (outset)
        {
            case Outset.Party:
                return FormParty(player);
            case Outset.PartyResult:
                var party = FormParty(player);
                Array.ForEach(party, member => member.Click("Ready"));
                world.AcceptMatch(party);
                world.PlayToTheEnd(party);
                return party;
            case Outset.Pick:
                LobbySteps.ReachPick(player);
                break;
            case Outset.Match:
                player.EnterMatch();
                break;
            case Outset.Result:
                player.EnterMatch().PlayToTheEnd();
                break;
        }
        return [player];
    }

    private static TestPlayer[] FormParty(TestPlayer leader)
    {
        // The mate keeps the default account, so a party pairs a veteran with a plain player.
        var mate = leader.World.NewPlayerInLobby();
        leader.FormParty(mate);
        return [leader, mate];
    }

    private static void MakeVeteran(PlayerData data)
    {
        (data.Score, data.HighScore, data.Currencies[CurrencyId.Badge]) = (900, 1200, 9);
        (data.CharDatas.Level[1], data.CharDatas.Exp[1], data.CharDatas.UnlockSkills[1]) = (2, 140, [502]);
        data.SkinsPiece[103] = 19;
        data.Skins.Add(102);
    }

    private static void PlayOn(TestWorld world, TestPlayer[] players)
    {
        foreach (var player in players)
        {
            // The first click on Play would only open the guide.
            player.Do(() => AccountManager.Instance.Db.FirstTimePlay = false);
            // Random input may have formed a party or broken one up, so the button is chosen by
            // what holds now and not by the outset.
            player.Click(player.Social.IsInParty ? "Ready" : "Play");
        }
        world.AcceptMatch(players);

        var first = players[0];
        first.Until(screen => screen.Shows("Joystick"));
        // Read only once the joystick shows, so that the change of position is measured from when
        // the player can steer.
        var start = first.Hero.Position;
        first.KeyDown(Key.D).KeyDown(Key.W).Until(() => first.Hero.Position != start, what: "the hero to move");
    }
}
