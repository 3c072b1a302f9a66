namespace Varnhold.EcsComponent;

/// <summary>The scene that the lobby's skill showcase plays. It exists only while the showcase is open.</summary>
public sealed class DisplayDataComponent
{
    public DesignSkillDisplayData? DisplayData { get; set; }

    /// <summary>Asks for the heroes to be placed and the casts to start over.</summary>
    public bool Replay { get; set; }

    /// <summary>The node that the heroes' models are put under.</summary>
    public SceneObject? ModelTransform { get; set; }
}
