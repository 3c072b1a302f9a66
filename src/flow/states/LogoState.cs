/*
 * Counts updates while the logo is shown, then queues the change to the log-in screen.
 */
namespace Varnhold.GameStates;

/// <summary>Shows the logo for three seconds.</summary>
internal sealed class LogoState : GameState
{
    private const int Ticks = 90;

    private int _timer;

    public override void Initialize() { }

    public override void Update()
    {
        // Counts before comparing, so the 90th update moves on.
        if (++_timer < Ticks)
            return;
        StateMachine?.NextState(
            new ChangeState(new LoginAccountState(), ChangeState.Panel.DontOpen, [SceneType.Login], [SceneType.Logo])
        );
    }

    public override void Destroy() { }
}
