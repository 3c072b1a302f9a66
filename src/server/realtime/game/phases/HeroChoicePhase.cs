/*
 * Runs the step between confirmation and battle, in which each seat gets a hero and is marked
 * done. Requests, the timeout and the start all end in Show, which first updates the computer
 * players and then either enters the battle or sends the roster. The state lives on the seats as
 * Pick and IsDone, so this class keeps none of its own. A player who leaves closes the room for
 * everyone.
 */
namespace Varnhold.Server;

/// <summary>Players pick from the heroes that they own, no hero twice in a team.</summary>
internal sealed class HeroChoicePhase(Room room) : RoomPhase(room)
{
    public const int Seconds = 30;

    private GameRules Rules => Room.Backend.Rules;

    public override void Begin() => Show();

    public override void OnRequest(Seat seat, Request request)
    {
        switch (request.Method)
        {
            // A pick is locked while its seat is done. Sending done_button with done_click false
            // unlocks it, and done_button without a pick is refused.
            case "char" when !seat.IsDone:
                seat.Pick = Choose(seat, request.Data);
                seat.Connection!.Answer(request);
                break;
            case "done_button" when seat.Pick is not null:
                seat.IsDone = request.Data.Flag("done_click");
                break;
            default:
                throw new Refusal(ResponseCode.OutOfOrder);
        }
        Show();
    }

    public override void OnLeft(Seat seat)
    {
        Room.Push("disconnect_member", new { });
        Room.Close();
    }

    public override void Update()
    {
        if (Elapsed < TimeSpan.FromSeconds(Seconds) + CountdownSlack)
            return;
        // After 31 seconds, slack included, a pick that was made but not marked done is kept.
        // Defaults are set one seat at a time, so each sees the heroes given before it. With all
        // players done, Show finishes the computers too and enters the battle.
        foreach (var seat in Room.Players)
        {
            seat.Pick ??= DefaultFor(seat);
            seat.IsDone = true;
        }
        Show();
    }

    private void Show()
    {
        LetComputersPick();
        if (Room.Seats.All(seat => seat.IsDone))
            Room.Enter(new BattlePhase(Room));
        else
            Room.Push("charInfo", Room.Roster());
    }

    // They wait for the players of their team, so that they never take the hero that one of those wants.
    private void LetComputersPick()
    {
        foreach (var computer in Room.Seats.Where(seat => seat.IsComputer))
        {
            // A team without players counts as done, so its computers pick at once. If a player
            // takes back their done mark, the team's computers lose their picks and choose again
            // later.
            computer.IsDone = Room.Players.All(seat => seat.Team != computer.Team || seat.IsDone);
            computer.Pick = computer.IsDone
                ? computer.Pick ?? ComputerPlayers.Pick(Rules, Room.Random, hero => IsTaken(computer, hero))
                : null;
        }
    }

    private bool IsTaken(Seat seat, int heroId) =>
        Room.Seats.Any(mate => mate != seat && mate.Team == seat.Team && mate.Pick?.HeroId == heroId);

    // The level comes from the account, whatever the client says. A skin or special skill that the player lacks gives
    // way to the default: the client sends the ones it remembers with every click, so a refusal would bar the hero.
    private HeroPick Choose(Seat seat, Fields choice)
    {
        var data = Room.Backend.Accounts.Read(seat.Id);
        var skin = Rules.Skins.Find(choice.Int("skinid"));
        Refusal.Unless(
            skin is not null && (Rules.LendsEverything || data.UnlockCharacters.Contains(skin.CharId)),
            ResponseCode.HeroNotOwned
        );
        Refusal.Unless(!IsTaken(seat, skin.CharId), ResponseCode.HeroTaken);

        var pick = Plain(data, skin.CharId);
        // Without spskillid the skill of the previous pick carries over, even to another hero, so
        // it is checked below against the new one.
        var skill = choice.Has("spskillid") ? choice.Int("spskillid") : seat.Pick?.SpecialSkill ?? pick.SpecialSkill;
        var hasSkill = Rules.LendsEverything
            ? Rules
                .LevelRewards.IterateData()
                .Any(row => row.RewardType == LevelRewardType.Skill && row.RewardId == skill)
            : data.CharDatas.UnlockSkills.GetValueOrDefault(skin.CharId)?.Contains(skill) ?? false;
        return pick with
        {
            SkinId = Rules.LendsEverything || data.Skins.Contains(skin.Id) ? skin.Id : pick.SkinId,
            SpecialSkill = hasSkill ? skill : pick.SpecialSkill,
        };
    }

    private HeroPick DefaultFor(Seat seat)
    {
        var data = Room.Backend.Accounts.Read(seat.Id);
        var owned = Rules.Heroes.Where(hero => data.UnlockCharacters.Contains(hero.Id));
        // False sorts before true, so free heroes come first, then the most used: a free hero used
        // 5 times beats a taken one used 40 times. An account that owns none gets the first hero
        // in the rules.
        var favourite = owned
            .OrderBy(hero => IsTaken(seat, hero.Id))
            .ThenByDescending(hero => data.BattleStatistics.CharUseTimes.GetValueOrDefault(hero.Id))
            .FirstOrDefault(Rules.Heroes[0]);
        return Plain(data, favourite.Id);
    }

    private HeroPick Plain(PlayerData data, int heroId) =>
        new(
            heroId,
            Rules.Tables.Row<DesignCharacterData>(heroId).DefaultSkin,
            GameSetting.DefaultSpecialSkill,
            data.CharDatas.LevelOf(heroId)
        );
}
