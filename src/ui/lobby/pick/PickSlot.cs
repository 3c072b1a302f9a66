namespace Varnhold.UI;

/// <summary>One player's pillar in the hero pick: the name, and the chosen hero or a question mark.</summary>
internal sealed class PickSlot
{
    // A longer name is set smaller, so that it stays over its own pillar.
    private const float LettersAtFullSize = 11;
    private const float SmallestName = 0.82f;

    private PooledObjectGeneric<SceneObject>? _hero;
    private SelectHeroAnimator? _animator;
    private bool _isDone;

    public required SceneObject HeroPosition { get; init; }
    public required WorldText PlayerName { get; init; }
    public required SceneObject Undecided { get; init; }
    public required ParticleSystem Arrival { get; init; }

    public DesignSkinData? Skin { get; private set; }

    /// <summary>Where the done mark goes: on the front of the pillar.</summary>
    public Vector3 MarkPosition => HeroPosition.Parent!.Transform.ToWorld(new Vector3(0.95f, 0.15f, -0.6f));

    public void SetPlayerData(PlayerHeroData? player)
    {
        PlayerName.Text = player?.PlayerName ?? "";
        PlayerName.Transform.LocalScale = new Vector3(
            Math.Clamp(LettersAtFullSize / Math.Max(1, PlayerName.Text.Length), SmallestName, 1)
        );

        var skin = DesignManager.Instance.Find<DesignSkinData>(player?.SkinId ?? 0);
        if (skin != Skin)
            LoadHero(skin);
        Undecided.SetActive(player is not null && skin is null);

        var isDone = player?.IsDone == true;
        if (isDone && !_isDone)
            _animator?.Show();
        else if (_isDone && !isDone)
            _animator?.Idle();
        _isDone = isDone;
    }

    public void Ready() => _animator?.Ready(true);

    public void ClearHero()
    {
        // The match takes these same models, and its camera does not see the lobby's layer.
        if (_hero is { Content.IsDestroyed: false })
        {
            _hero.Content.SetLayer(LayerType.Default);
            _hero.Destroy();
        }
        (_hero, _animator, Skin, _isDone) = (null, null, null, false);
    }

    private void LoadHero(DesignSkinData? skin)
    {
        ClearHero();
        if (skin is null)
            return;
        var pools = SceneObjectPool.Instance;
        var pool = pools.GetPool(skin.GameModelPath) ?? pools.Initialize(new SceneObjectFactory(skin.GameModelPath));
        (Skin, _hero) = (skin, pool.Create());
        _animator = new(_hero.Content.StandOn(HeroPosition, skin.Hero.PickAnimatorPath).GetInTree<Animator>());
        HeroPosition.Transform.LocalScale = new Vector3(0.7f, 1.2f, 0.7f);
        HeroPosition.ScaleTo(1f, 0.3f, Ease.OutBack);
        Arrival.Play();
    }
}
