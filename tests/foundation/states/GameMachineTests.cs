/*
 * Checks when the game's state machine enters, updates and leaves its states. Each Step writes to
 * one shared log: + on entering, its bare name on update and - on leaving.
 */
using Varnhold.GameStates;

namespace Varnhold.Foundation.Tests;

public sealed class GameMachineTests
{
    [Fact]
    public void A_change_waits_for_the_next_update_and_the_leaving_state_may_redirect_it()
    {
        var log = new List<string>();
        var first = new Step("first", log, redirect: new Step("third", log));
        var machine = new GameState.GameMachine(first);

        machine.Initialize();
        // This only queues "second". The update then leaves "first", whose redirect overwrites the
        // queued state, so "third" is entered and updated in that same call and "second" does not
        // run.
        machine.NextState(new Step("second", log));
        Assert.Same(first, machine.State);
        machine.Update();
        machine.Destroy();
        machine.Update();

        Assert.Equal(["+first", "-first", "+third", "third", "-third"], log);
        Assert.Null(first.StateMachine);
    }

    private sealed class Step(string name, List<string> log, GameState? redirect = null) : GameState
    {
        public override void Initialize() => log.Add($"+{name}");

        public override void Update() => log.Add(name);

        public override void Destroy()
        {
            log.Add($"-{name}");
            // The machine must still be attached while Destroy runs; it is detached only
            // afterwards.
            if (redirect is not null)
                StateMachine!.NextState(redirect);
        }
    }
}
