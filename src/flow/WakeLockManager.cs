namespace Varnhold.Flow;

/// <summary>Keeps the screen from sleeping while the game runs.</summary>
internal sealed class WakeLockManager : Behaviour
{
    protected override void OnStarted() => GameLoop.Instance.KeepAwake = true;
}
