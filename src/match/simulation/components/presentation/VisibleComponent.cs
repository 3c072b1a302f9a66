namespace Varnhold.EcsComponent;

/// <summary>Whether the local player sees an entity.</summary>
public sealed class VisibleComponent
{
    public bool Visible { get; set; }

    /// <summary>Gone for now, like a broken iron box, and seen from nowhere.</summary>
    public bool Removed { get; set; }
}
