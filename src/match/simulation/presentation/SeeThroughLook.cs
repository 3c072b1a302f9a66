namespace Varnhold.EcsComponent;

/// <summary>Swaps a hero's materials for a see-through one while it hides in a dune.</summary>
public sealed class SeeThroughLook(SceneObject model, Material transparent)
{
    private readonly (Renderer Renderer, Material Own)[] _parts =
    [
        .. model.AllInTree<Renderer>().Select(renderer => (renderer, renderer.Material)),
    ];

    public void Apply()
    {
        foreach (var (renderer, _) in _parts)
            renderer.Material = transparent;
    }

    public void Restore()
    {
        foreach (var (renderer, own) in _parts)
            renderer.Material = own;
    }
}
