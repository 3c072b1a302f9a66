namespace Varnhold.UI;

/// <summary>One place on the ring, with the hero who stands there and that hero's flourish.</summary>
internal sealed class CarouselSlot(SceneObject place)
{
    private SceneObject? _hero;
    private SceneObject? _effect;

    public SceneObject Place => place;

    /// <summary>Which of the carousel's skins it shows.</summary>
    public int Index { get; private set; }
    public DesignSkinData? Skin { get; private set; }

    /// <summary>How far from the viewer it stands.</summary>
    public float Depth => place.Transform.Position.Z;

    public void Load(int index, int skinId)
    {
        _hero?.Destroy();
        _effect?.Destroy();
        (Index, Skin) = (index, DesignManager.Instance.Row<DesignSkinData>(skinId));
        _hero = HeroFigure.Copy(Skin, place);
        _effect = HeroFigure.Prop(Skin.Hero.LobbyEffectPath).Hidden();
        _effect.SetLayer(LayerType.LobbyUI);
        _effect.SetParent(place);
    }

    public void HeroShow()
    {
        _hero?.GetInTree<Animator>()?.SetTrigger("Victory");
        _effect?.SetActive(true);
        foreach (var particles in _effect?.AllInTree<ParticleSystem>() ?? [])
            particles.Play();
    }

    public void HideHero() => _effect?.SetActive(false);
}
