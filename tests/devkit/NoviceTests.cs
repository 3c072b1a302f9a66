/*
 * Tests the novice player, the roster of a served room and the lag that delays a player's
 * commands. The novice is watched through Recording in a whole match, and asked directly for a
 * single turn in a staged meeting. Scripted feeds Lag a fixed list of turns. Matches and design
 * rows live in shared state such as Contexts.Stage and DesignManager.Instance, so the tests that
 * use them open a TestClient first; the lag test needs none.
 */
using Varnhold.Common;
using Varnhold.Ecs;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.GameDefine;
using Varnhold.Physics;
using Varnhold.Tests.Support;
using Varnhold.Utility;
using Varnhold.Utility.Design;
using PlayerCommand = Varnhold.Common.Command;

namespace Varnhold.Devkit.Tests;

public sealed class NoviceTests
{
    private const int Seed = 7;

    [Fact]
    public void It_plays_a_whole_match_with_walks_and_its_own_two_skills_only()
    {
        using var client = new TestClient();
        Presentation.Enabled = false;
        // The match consumes the commands, so a wrapper has to note them on the way.
        var novice = new Recording(new Novice(1));
        using var match = new OfflineMatch(new OfflineSetup(Seed, LocalPlayer: 1, Checksums: false) { Guest = novice });

        match.PlayToTheEnd();

        // A hero without the AI component is moved by commands alone, so the score below is the
        // novice's own work.
        var hero = StageEntitiesHelper.GetAllHeroEntities()[0];
        Assert.False(hero.Has<HeroAIComponent>());
        // Subset lets no code outside these four through but does not ask for all of them. It
        // would hold for a novice that did nothing, hence the two asserts that follow.
        Assert.Subset(
            new HashSet<CommandCode>
            {
                CommandCode.Direction,
                CommandCode.Rotation,
                CommandCode.Skill1,
                CommandCode.Skill2,
            },
            novice.Codes.ToHashSet()
        );
        Assert.Contains(CommandCode.Skill1, novice.Codes);
        // A player without a knockout may have no entry, which counts as 0 and fails.
        Assert.True(
            Contexts.Stage.GetUnique<ScoreComponent>().KillingCount.GetValueOrDefault(1) > 0,
            "The novice knocked nobody out."
        );
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(20, false)]
    public void Within_reach_it_stands_and_taps_unless_it_is_badly_hurt(int healthPercent, bool taps)
    {
        using var client = new TestClient();
        Presentation.Enabled = false;
        // No guest is seated here: the test asks a novice for its commands itself and never feeds
        // them to the match.
        using var match = new OfflineMatch(new OfflineSetup(Seed, Humans: 1, Checksums: false));
        match.Driver.Start();
        var (hero, enemy) = (StageEntitiesHelper.GetAllHeroEntities()[0], StageEntitiesHelper.GetAllHeroEntities()[3]);
        // Heroes are not alive from the first tick, so the match runs until both are and only then
        // is the scene set.
        while (
            hero.Get<HeroComponent>().State != HeroState.Alive || enemy.Get<HeroComponent>().State != HeroState.Alive
        )
            match.Tick();
        // The enemy stands one unit along +X, which is why the aim is later expected to have a
        // positive RawX.
        enemy.PlaceAt(hero.Position + new FixedVector3(1, 0, 0));
        // SetHp takes a share of full health, 0.8 or 0.2 here. Dividing by a whole 100 would give
        // 0 in both cases.
        hero.Get<HealthPointComponent>().SetHp(healthPercent / 100f);
        // Runs the systems once over the new position and health before the novice looks.
        match.Tick();

        var commands = new Novice(1).Play().ToList();

        Assert.Equal(taps, commands.Any(command => command.Code == CommandCode.Skill1));
        var walk = commands.First(command => command.Code == CommandCode.Direction).Move!;
        // Standing still is a Direction command with a zero vector, not a missing command; First
        // throws if there is none.
        Assert.Equal(taps, (walk.RawX, walk.RawZ) == (0, 0));
        if (taps)
            Assert.True(commands.Single(command => command.Code == CommandCode.Rotation).Move!.RawX > 0);
    }

    [Fact]
    public void A_served_room_puts_a_new_player_with_a_starter_hero_against_computers_who_pick_as_the_server_does()
    {
        using var client = new TestClient();
        var served = new ServedRoster();
        var starters = new HashSet<int>();
        // The newcomer's hero depends on the seed, and the forty draws together must bring up all
        // three starters.
        for (var seed = 1; seed <= 40; seed++)
        {
            var players = served.Draw(seed);

            var newcomer = players[0];
            Assert.Equal(
                (ServedRoster.PlayerId, false, TeamType.Blue),
                (newcomer.CommandId, newcomer.IsAI, newcomer.Team)
            );
            Assert.Equal((1, GameSetting.DefaultSpecialSkill), (newcomer.Level, newcomer.SkillId));
            // Leads from the skin to its character and back to that character's default skin, so
            // another skin of the same hero would fail.
            Assert.Equal(
                DesignManager.Instance.Row<DesignCharacterData>(CharOf(newcomer)).DefaultSkin,
                newcomer.SkinId
            );
            starters.Add(CharOf(newcomer));
            Assert.All(players.Skip(1), computer => Assert.True(computer.IsAI));
            foreach (var team in players.GroupBy(player => player.Team))
            {
                // Three players with three different characters: no hero appears twice in a team,
                // though both teams may have the same one.
                Assert.Equal(3, team.Count());
                Assert.Equal(3, team.Select(CharOf).Distinct().Count());
            }
        }
        // The store sells the others.
        Assert.Equal([1, 2, 3], starters.Order());
    }

    [Fact]
    public void Lag_holds_commands_back_and_does_not_press_a_button_again_before_the_match_has_seen_it()
    {
        // The button is pressed in turns 0, 1 and 3 and left alone in turn 2.
        var player = new Scripted([
            [Walk(), Press()],
            [Walk(), Press()],
            [Walk()],
            [Walk(), Press()],
        ]);
        var lag = new Lag(player, turns: 2);

        // Turn n brings what was given in turn n - 2. The press of turn 0 arrives in turn 2. That
        // of turn 1 is dropped, because the first was still under way, so turn 3 only walks. The
        // press of turn 3 came after the match had seen the first, and arrives in turn 5.
        var turns = Enumerable.Range(0, 6).Select(_ => lag.Play().Select(command => command.Code).ToList()).ToList();

        Assert.Equal<IEnumerable<CommandCode>>([], turns[0]);
        Assert.Equal<IEnumerable<CommandCode>>([], turns[1]);
        Assert.Equal([CommandCode.Direction, CommandCode.Skill1], turns[2]);
        Assert.Equal([CommandCode.Direction], turns[3]);
        Assert.Equal([CommandCode.Direction], turns[4]);
        Assert.Equal([CommandCode.Direction, CommandCode.Skill1], turns[5]);

        static PlayerCommand Walk() => new() { Code = CommandCode.Direction, Move = new PlayerCommand.Vector() };
        static PlayerCommand Press() => new() { Code = CommandCode.Skill1, Move = new PlayerCommand.Vector() };
    }

    /// <summary>
    /// A player is compared by character through the skin's row, as two skins can belong to one
    /// character.
    /// </summary>
    private static int CharOf(PlayerHeroData player) =>
        DesignManager.Instance.Row<DesignSkinData>(player.SkinId).CharId;

    /// <summary>Gives the same commands every match, turn by turn, and then nothing.</summary>
    private sealed class Scripted(List<PlayerCommand>[] turns) : IOfflinePlayer
    {
        private int _turn;

        public int Seat => 1;

        public IEnumerable<PlayerCommand> Play() => _turn < turns.Length ? turns[_turn++] : [];
    }

    /// <summary>Keeps what the novice gave, turn by turn.</summary>
    private sealed class Recording(Novice novice) : IOfflinePlayer
    {
        /// <summary>
        /// One flat list over the whole match, repeats included and without marks between turns.
        /// </summary>
        public List<CommandCode> Codes { get; } = [];

        public int Seat => novice.Seat;

        public IEnumerable<PlayerCommand> Play()
        {
            // The list is made once for both uses. Were the sequence lazy, noting the codes and
            // then handing it on would run the novice's turn twice.
            var commands = novice.Play().ToList();
            Codes.AddRange(commands.Select(command => command.Code));
            return commands;
        }
    }
}
