namespace Varnhold.Skill;

/// <summary>How a skill action moves. What it asks for happens in the physics step later in the frame.</summary>
internal interface IMovement
{
    /// <summary>Whether the action has left the caster's hands, so that a stun or death no longer ends it.</summary>
    bool OutlivesCaster { get; }

    void Move(EcsEntity skill, in LaunchData launch);
}

/// <summary>Stays where it was cast.</summary>
internal sealed class NoMovement : IMovement
{
    public bool OutlivesCaster => false;

    public void Move(EcsEntity skill, in LaunchData launch) { }
}

/// <summary>Sticks to its target and faces as the caster does.</summary>
internal sealed class AlongWithTargetMovement : IMovement
{
    public bool OutlivesCaster => false;

    public void Move(EcsEntity skill, in LaunchData launch)
    {
        skill.Body.Position = (launch.Target ?? launch.Source).Position;
        skill.Body.Orientation = launch.Source.Rotation;
    }
}
