namespace Varnhold.UI;

/// <summary>The 3D stage of the hero pick: a pillar for each of the six players.</summary>
internal sealed class SelectHeroModels : Component
{
    public required PickSlot[] Slots { get; init; }

    /// <summary>The lobby's camera, through which the stage is seen.</summary>
    public Camera? Camera { get; private set; }

    public void PlayReadyTweens()
    {
        SceneObject.PlayTweens(SelectHeroUI.ReadyTweens);
        Array.ForEach(Slots, slot => slot.Ready());
    }

    /// <summary>Gives every model back to its pool, where the match will look for it.</summary>
    public void Clear() => Array.ForEach(Slots, slot => slot.ClearHero());

    protected override void OnEnabled()
    {
        Camera = Scenes.Instance.All<LobbyCamera>().FirstOrDefault()?.Camera;
        SceneObject.RewindTweens(SelectHeroUI.ReadyTweens);
    }

    protected override void OnDisabled() => Clear();
}
