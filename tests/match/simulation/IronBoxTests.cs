/*
 * Takes the iron box through its life: hit, mending, broken and back again, with the reward for
 * breaking it and the burn for touching it. Each test gets a new match whose map has two box
 * tiles, and Box is the first box found, standing at the origin. The tests strike it with Hurt or
 * Kill and wait on State, so the frame counts that RunUntil returns are the measured times.
 */
using static Varnhold.EcsComponent.IronBoxComponent;

namespace Varnhold.Match.Tests;

public sealed class IronBoxTests : IDisposable
{
    private readonly TestMatch _match = new(
        TestMaps.Field().With(TileType.IronBox, 28, 28).With(TileType.IronBox, 40, 40)
    );

    private EcsEntity Box => _match.First<IronBoxComponent>();

    private IronBoxState State => Box.Get<IronBoxComponent>().State;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void Breaking_it_pays_the_team_and_it_returns_but_never_on_the_last_tile()
    {
        var news = new List<HeroDeath>();
        MatchEvents.OnHeroDead.AddListener(news.Add);

        _match.Kill(Box, by: _match[5]);
        _match.Run();

        Assert.Equal((0, 2), _match.Score);
        Assert.Equal((1, 2), (_match[1].Hero.Level, _match[4].Hero.Level));
        var away = _match.RunUntil(() => State == IronBoxState.Normal);
        // The box stays away for a whole number of seconds from 10 to 19, which is 300 to 570
        // frames. With two tiles and the last one barred, only the origin is left for its return.
        Assert.Contains(away, Enumerable.Range(10, 10).Select(seconds => seconds * 30));
        Assert.Equal((FixedVector3.Zero, 1500), (Box.Position, Box.Hp));
        Assert.Equal(
            [new(TeamType.Red, 1, null, TeamType.Neutral, 1), new(TeamType.Neutral, 1, "is back", TeamType.None, -1)],
            news
        );
    }

    [Theory]
    [InlineData(GameEventType.OnHeroExpUp)]
    [InlineData(GameEventType.OnHeroDead)]
    public void A_failing_listener_leaves_the_break_whole_and_the_match_running(GameEventType failing)
    {
        var news = new List<HeroDeath>();
        MatchEvents.OnHeroDead.AddListener(news.Add);
        _match.ExpectError("broken listener");
        // The news listener was added first. When another one throws, the error is logged, yet the
        // score, the levels, the state and the disabled damage receiver must all still change.
        GameEventManager.Instance.AddListener(failing, _ => throw new InvalidOperationException("broken listener"));

        _match.Kill(Box, by: _match[1]);
        _match.Run();

        Assert.Equal((2, 0), _match.Score);
        Assert.Equal((2, 1), (_match[1].Hero.Level, _match[4].Hero.Level));
        Assert.Equal(IronBoxState.Dead, State);
        Assert.False(Box.Get<DamageReceiverComponent>().Enabled);
        Assert.Contains(new HeroDeath(TeamType.Blue, 0, null, TeamType.Neutral, 1), news);
        _match.RunUntil(() => State == IronBoxState.Normal);
        Assert.Equal(1500, Box.Hp);
    }

    [Fact]
    public void It_mends_after_two_quiet_seconds_and_each_hit_starts_the_wait_again()
    {
        _match.Hurt(Box, 600);
        Assert.Equal(60, _match.RunUntil(() => State == IronBoxState.Recovering));
        _match.Run(5);

        _match.Hurt(Box, 50);

        Assert.Equal(60, _match.RunUntil(() => State == IronBoxState.Recovering));
        // Of 1500 health, 600 and 50 were struck off and 150 mended in between, which makes 1000.
        // The second hit also put the box back to waiting the full 60 frames.
        Assert.Equal(1000, Box.Hp);
        _match.RunUntil(() => State == IronBoxState.Normal);
        Assert.Equal(1500, Box.Hp);
    }

    [Fact]
    public void It_burns_those_who_touch_it_until_they_leave_or_it_breaks()
    {
        _match[1].PlaceAt(3, 0);
        _match[4].PlaceAt(-3, 0);
        _match.Run(5);
        _match[1].PlaceAt(4, 0);
        _match.Run(30);

        _match.Kill(Box);
        _match.Run(90);

        // Each burn costs 50. Hero 1 left after the first, hero 4 stayed for a second within the
        // next 30 frames, and the 90 frames after the break add none. A break without a named
        // attacker scores for nobody.
        Assert.Equal((950, 900), (_match[1].Hp, _match[4].Hp));
        Assert.Equal((0, 0), _match.Score);
    }
}
