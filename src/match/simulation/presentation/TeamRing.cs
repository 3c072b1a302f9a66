namespace Varnhold.EcsSystem;

/// <summary>Shows the ring that tells a hero's side, and the player's arrow on it, for as long as the hero stands.</summary>
internal sealed class TeamRing(HeroComponent hero, SceneObject? ring, SceneObject? arrow) : Behaviour
{
    public static void Add(EcsEntity hero, SceneObject root, bool isPlayer, SceneObject? arrow)
    {
        var side = isPlayer ? "Player" : hero.Get<TeamComponent>().TeamType.ToString();
        var ring = AssetLoader.Copy("Stage/Ring" + side, root);
        ring?.SetLayer(LayerType.Player);
        root.Add(new TeamRing(hero.Get<HeroComponent>(), ring, arrow));
    }

    protected override void OnFrame()
    {
        var stands = hero.State != HeroState.Dead;
        ring?.SetActive(stands);
        arrow?.SetActive(stands);
    }
}
