namespace Varnhold.Engine;

/// <summary>Something that cameras see while it is enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Meshes are drawn with it; particles, lines and text have looks of their own.</summary>
    public Material Material { get; set; } = Material.Default;

    internal abstract void Submit(WorldFrame frame);

    protected override void OnEnabled() => World.Instance.Renderers.Add(this);

    protected override void OnDisabled() => World.Instance.Renderers.Remove(this);
}
