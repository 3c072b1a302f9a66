namespace Varnhold.EcsComponent;

/// <summary>This client's two worlds of entities.</summary>
public sealed class Contexts
{
    private readonly EcsContext _stage = new();
    private readonly EcsContext _default = new();

    /// <summary>Everything in the current match or skill showcase.</summary>
    public static EcsContext Stage => ClientScope.Current.Get<Contexts>()._stage;

    /// <summary>What a match is told from outside: the local account and the checksum switch.</summary>
    public static EcsContext Default => ClientScope.Current.Get<Contexts>()._default;

    /// <summary>Empties both, so that nothing of one match reaches the next.</summary>
    public static void Clear()
    {
        Stage.DestroyAllEntities();
        Default.DestroyAllEntities();
    }
}
