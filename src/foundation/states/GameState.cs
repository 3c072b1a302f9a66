namespace Varnhold.GameStates;

/// <summary>One step of a flow: a screen of the game, a stage of the log-in, or the computer heroes' behaviour.</summary>
public abstract class GameState
{
    /// <summary>The machine that runs this state; null before it takes over and after it is left.</summary>
    public GameMachine? StateMachine { get; private set; }

    public abstract void Initialize();

    public abstract void Update();

    public abstract void Destroy();

    /// <summary>Runs one state at a time. A change waits for the next update, so no state is left halfway through its own.</summary>
    public sealed class GameMachine(GameState? first = null)
    {
        private GameState? _next = first;

        public GameState? State { get; private set; }

        public void Initialize() => Switch();

        public void Update()
        {
            Switch();
            State?.Update();
        }

        /// <summary>Replaces any change that is still waiting.</summary>
        public void NextState(GameState state) => _next = state;

        public void Switch()
        {
            if (_next is null)
                return;

            // The state that leaves may still redirect the machine, so its successor is read afterwards.
            Leave();
            (State, _next) = (_next, null);
            State.StateMachine = this;
            State.Initialize();
        }

        public void Destroy()
        {
            Leave();
            _next = null;
        }

        private void Leave()
        {
            if (State is not { } leaving)
                return;

            leaving.Destroy();
            leaving.StateMachine = null;
            State = null;
        }
    }
}
