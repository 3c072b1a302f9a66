using Varnhold.Common;
using Varnhold.Ecs;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.Physics;
using Varnhold.Tests.Support;
using Varnhold.Utility;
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
        var novice = new Recording(new Novice(1));
        using var match = new OfflineMatch(new OfflineSetup(Seed, LocalPlayer: 1, Checksums: false) { Guest = novice });

        match.PlayToTheEnd();

        var hero = StageEntitiesHelper.GetAllHeroEntities()[0];
        Assert.False(hero.Has<HeroAIComponent>());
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
        using var match = new OfflineMatch(new OfflineSetup(Seed, Humans: 1, Checksums: false));
        match.Driver.Start();
        var (hero, enemy) = (StageEntitiesHelper.GetAllHeroEntities()[0], StageEntitiesHelper.GetAllHeroEntities()[3]);
        while (
            hero.Get<HeroComponent>().State != HeroState.Alive || enemy.Get<HeroComponent>().State != HeroState.Alive
        )
            match.Tick();
        enemy.PlaceAt(hero.Position + new FixedVector3(1, 0, 0));
        hero.Get<HealthPointComponent>().SetHp(healthPercent / 100f);
        match.Tick();

        var commands = new Novice(1).Play().ToList();

        Assert.Equal(taps, commands.Any(command => command.Code == CommandCode.Skill1));
        var walk = commands.First(command => command.Code == CommandCode.Direction).Move!;
        Assert.Equal(taps, (walk.RawX, walk.RawZ) == (0, 0));
        if (taps)
            Assert.True(commands.Single(command => command.Code == CommandCode.Rotation).Move!.RawX > 0);
    }

    /// <summary>Keeps what the novice gave, turn by turn.</summary>
    private sealed class Recording(Novice novice) : IOfflinePlayer
    {
        public List<CommandCode> Codes { get; } = [];

        public int Seat => novice.Seat;

        public IEnumerable<PlayerCommand> Play()
        {
            var commands = novice.Play().ToList();
            Codes.AddRange(commands.Select(command => command.Code));
            return commands;
        }
    }
}
