namespace Varnhold.EcsComponent;

/// <summary>One volume of a dune: a hiding place that heals.</summary>
public sealed class DuneComponent
{
    public int DuneId { get; private set; }

    public int HotId { get; private set; }

    /// <summary>The meshes of the whole dune, shared by all its volumes.</summary>
    public List<DuneObject> DuneObjects { get; private set; } = [];

    public void Transparent() => DuneObjects.ForEach(static piece => piece.Transparent());

    public void Opaque() => DuneObjects.ForEach(static piece => piece.Opaque());

    public void Init(int id, int hotId, List<DuneObject> dunes) => (DuneId, HotId, DuneObjects) = (id, hotId, dunes);
}
