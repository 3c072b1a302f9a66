namespace Varnhold.EcsSystem;

/// <summary>Puts the scenery of the loaded map into the scene.</summary>
internal static class Arena
{
    private const string DuneTransparentPath = "Stage/DuneTransparent";

    /// <returns>The meshes of the dunes, by dune id.</returns>
    public static Dictionary<int, List<DuneObject>> Show()
    {
        if (!Presentation.Enabled || AssetLoader.Copy(MatchTemplates.Arena) is not { } arena)
            return [];
        var dunes = arena.AllInTree<DuneObject>().ToList();
        var transparent = AssetLoader.Load<Material>(DuneTransparentPath, ".mat");
        dunes.ForEach(dune => dune.TransparentMat = transparent);
        return dunes.GroupBy(dune => dune.DuneId).ToDictionary(group => group.Key, group => group.ToList());
    }
}
