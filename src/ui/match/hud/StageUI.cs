namespace Varnhold.UI;

/// <summary>The root of the match interface, and the way to each of its parts.</summary>
internal sealed class StageUI : Behaviour
{
    public const string Path = "Stage/StageUI";

    /// <summary>Everything that belongs to the fight, as opposed to its result.</summary>
    public required SceneObject GameUI { get; init; }
    public required SceneObject ControlUI { get; init; }
    public required JoystickUI JoystickUI { get; init; }
    public required SkillUI SkillUI { get; init; }
    public required HpUI HpUI { get; init; }
    public required Scoreboard Scoreboard { get; init; }
    public required SmallMapUI SmallMapUI { get; init; }
    public required KillMessageUI KillMessageUI { get; init; }
    public required DeadView DeadView { get; init; }
    public required Announcer Announcer { get; init; }
    public required DebugPanel DebugPanel { get; init; }
    public required ResultUI ResultUI { get; init; }

    // The parts are awake by now, so they follow the match from its first frame even while they cannot be seen.
    protected override void OnCreated()
    {
        ControlUI.SetActive(false);
        GameUI.Group.Alpha = 0;
    }
}
