namespace Varnhold.Engine;

/// <summary>The moments of a frame at which the engine's own services run, in order.</summary>
public enum LoopPhase
{
    /// <summary>Before any behaviour: queued input is delivered.</summary>
    Input,

    /// <summary>Before the behaviours' callbacks of each fixed step.</summary>
    FixedStep,

    /// <summary>After the frame callbacks and tasks: tweens, animation and particles advance.</summary>
    Animate,

    /// <summary>After the late callbacks, just before drawing.</summary>
    Layout,
}
