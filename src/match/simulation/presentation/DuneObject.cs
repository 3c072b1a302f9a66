namespace Varnhold.EcsComponent;

/// <summary>A dune's mesh, which turns see-through while a hero the player can see is inside the dune.</summary>
public sealed class DuneObject : Component
{
    private Material? _originalMat;

    /// <summary>The id on the tiles of the dune that this mesh belongs to.</summary>
    public required int DuneId { get; init; }

    public Material? TransparentMat { get; set; }

    public void Transparent()
    {
        if (TransparentMat is null || SceneObject.Get<Renderer>() is not { } renderer)
            return;
        _originalMat ??= renderer.Material;
        renderer.Material = TransparentMat;
    }

    public void Opaque()
    {
        if (_originalMat is not null)
            SceneObject.Get<Renderer>()?.Material = _originalMat;
    }
}
