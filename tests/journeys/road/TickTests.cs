/*
 * Checks how the game runs its current state: how often it updates, what the player sees when an
 * update throws, and how a ChangeState is carried out. The constructor gives each test case its
 * own world and a player who is past the logo and any loading. The tests then swap in a Probe,
 * which counts its updates. Ask dispatches a change inside the client, and Enter also waits for
 * the first tick, so that counting starts from a running state.
 */
using Varnhold.Flow;
using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class TickTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Start();
    private readonly TestPlayer _player;

    public TickTests()
    {
        _player = _world.NewPlayer().SkipLogo();
        _player.Until(() => !_player.IsLoading);
    }

    /// <summary>
    /// Sixty frames at 120 a second last half a second and give 15 ticks; at 60 they last one
    /// second and give 30. At 10 they last six seconds, which would call for 180 ticks, but one
    /// tick a frame caps them at 60.
    /// </summary>
    [Theory]
    [InlineData(120, 15)]
    [InlineData(60, 30)]
    [InlineData(30, 60)]
    [InlineData(10, 60)]
    public void Sixty_frames_tick_thirty_times_a_second_but_never_twice_in_one(int framesPerSecond, int ticks)
    {
        var state = Enter(new Probe());
        var before = state.Ticks;

        for (var frame = 0; frame < 60; frame++)
            _player.RunFrame(1f / framesPerSecond);

        Assert.Equal(ticks, state.Ticks - before);
    }

    [Fact]
    public void Failing_ticks_are_shown_to_the_player_once_and_the_next_one_runs()
    {
        _player.ExpectError("the probe broke").AllowError("has no Name");
        var state = Enter(new Probe { FailingTicks = 5 });

        // Updates 1 to 5 throw and the sixth goes through. A single click on OK has to leave no
        // message behind, so a message for each failure would not pass.
        _player.Until(() => state.Ticks > 5).Click("OK");

        Assert.Null(_player.Message);
    }

    [Theory]
    [InlineData((int)ChangeState.Panel.DontOpen, false, false)]
    [InlineData((int)ChangeState.Panel.Loading, true, false)]
    [InlineData((int)ChangeState.Panel.SmallLoading, true, false)]
    [InlineData((int)ChangeState.Panel.LoadingWithoutClose, true, true)]
    public void The_last_change_asked_for_swaps_scenes_behind_its_panel(int panel, bool during, bool after)
    {
        var (overruled, target) = (new Probe(), new Probe());
        Ask(new ChangeState(overruled, ChangeState.Panel.DontOpen));
        Ask(new ChangeState(target, (ChangeState.Panel)panel, [SceneType.Login, SceneType.Stage], [SceneType.Login]));

        _player.Until(() => _player.State is ChangeState);
        Assert.Equal(during, _player.IsLoading);
        _player.Until(() => _player.State == target);

        // Zero ticks prove that the overruled state never ran. Login is named in both scene lists
        // and Stage only in the first, and Stage alone may be left.
        Assert.Equal((after, 0), (_player.IsLoading, overruled.Ticks));
        Assert.Equal(["Stage"], _player.Read(() => Scenes.Instance.Loaded.Select(scene => scene.Name)));
    }

    public void Dispose() => _world.Dispose();

    private void Ask(ChangeState change) => _player.Do(() => MultiPlayerGame.OnStateChanged.Dispatch(change));

    private Probe Enter(Probe state)
    {
        Ask(new ChangeState(state, ChangeState.Panel.DontOpen));
        _player.Until(() => state.Ticks > 0);
        return state;
    }

    private sealed class Probe : GameState
    {
        public int Ticks { get; private set; }

        public int FailingTicks { get; init; }

        public override void Initialize() { }

        public override void Update()
        {
            // Counts before it throws, so that failed updates count too; with FailingTicks at 0
            // the first check is 1 <= 0 and nothing is thrown.
            if (++Ticks <= FailingTicks)
                throw new InvalidOperationException("the probe broke");
        }

        public override void Destroy() { }
    }
}
