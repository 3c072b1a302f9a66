namespace Varnhold.EcsSystem;

/// <summary>The ring at a hero's feet that tells its side, for as long as it stands.</summary>
internal sealed class TeamRing(HeroComponent hero, SceneObject ring) : Behaviour
{
    public static SceneObject Build(EcsEntity hero, bool isPlayer)
    {
        var side = isPlayer ? "Player" : hero.Get<TeamComponent>().TeamType.ToString();
        var holder = new SceneObject("TeamRing");
        if (AssetLoader.Copy("Stage/Ring" + side, holder) is { } ring)
            holder.Add(new TeamRing(hero.Get<HeroComponent>(), ring));
        return holder;
    }

    protected override void OnFrame() => ring.SetActive(hero.State != HeroState.Dead);
}
