/*
 * Gives heroes their models through Presentation.Embody and, in a match, hangs markers on them.
 * Markers that stay are taken from pools by Attach and passing effects go through
 * Presentation.Play, so RegisterPools has to run before either. With presentation off no model is
 * made and the calls come to nothing. No state is kept here: what must be found again is stored in
 * the hero's components.
 */
using System.Numerics;

namespace Varnhold.EcsSystem;

/// <summary>A hero's model, and the markers and effects that come and go around it.</summary>
internal static class HeroView
{
    private const float Scale = 1.5f;
    private const string HeroTransparentPath = "Stage/HeroTransparent";
    private const string PlayerRecognitionPath = "Stage/PlayerRecognition";
    private const string ApertureMaskPath = "Stage/ApertureMask";
    private const string ReviveEffectPath = "Effect/Others/Eff_revive";
    private const string LevelUpEffectPath = "Effect/Others/LEVEL-UP";
    private const string InvincibleEffectPath = "Effect/Others/Invincible";
    private const string DeathEffectPath = "Effect/Others/Death";
    private const string SupplyEffectPath = "Effect/Others/SupplyTaken";

    public static void RegisterPools()
    {
        string[] markers = [PlayerRecognitionPath, InvincibleEffectPath, ApertureMaskPath];
        foreach (var path in markers.Concat([ReviveEffectPath, LevelUpEffectPath, DeathEffectPath, SupplyEffectPath]))
            Presentation.RegisterPool(path);
    }

    public static void ShowInShowcase(EcsEntity hero, SceneObject? parent) =>
        LoadHeroSceneObject(hero, LayerType.SkillDisplay, parent);

    public static void ShowInMatch(EcsEntity hero)
    {
        if (
            LoadHeroSceneObject(hero, LayerType.Player, parent: null)
            is not { SceneObject: { } root, ModelSceneObject: { } model }
        )
            return;
        var record = hero.Get<HeroComponent>();
        // The look records the materials of the renderers that the model has now, so it is made
        // before the player's arrow is attached below; made later, it would swap the arrow's
        // material too.
        if (AssetLoader.Load<Material>(HeroTransparentPath, ".mat") is { } transparent)
            record.SeeThroughLook = new SeeThroughLook(model, transparent);
        InitSkillRangeSceneObject(hero, root);

        var player = StageEntitiesHelper.GetPlayerEntity();
        if (player is not null && StageEntitiesHelper.CheckIsTheSameTeam(hero, player))
        {
            float reach = ConfigManager.GameConfig.ViewDistance;
            record.ApertureMaskSceneObject = Attach(ApertureMaskPath, root, new Vector3(reach, 1, reach))?.Content;
        }
        var isPlayer = hero == player;
        TeamRing.Add(
            hero,
            root,
            isPlayer,
            isPlayer ? Attach(PlayerRecognitionPath, model, Vector3.One)?.Content : null
        );
        if (isPlayer)
            root.Add<AudioListener>();
    }

    /// <summary>
    /// The invincibility marker outlasts the moment, so its handle is kept for HideInvincibility,
    /// and it is attached even during the first catch-up, when Play skips the revival effect.
    /// </summary>
    public static void ShowRevival(EcsEntity hero, bool isInvincible)
    {
        if (isInvincible && hero.Find<SceneObjectComponent>() is { SceneObject: { } root } view)
            view.InvincibleObject = Attach(InvincibleEffectPath, root, Vector3.One);
        Presentation.Play(hero, ReviveEffectPath);
    }

    public static void HideInvincibility(EcsEntity hero)
    {
        var view = hero.Find<SceneObjectComponent>();
        view?.InvincibleObject?.Destroy();
        // With the handle gone, a second call finds nothing to destroy.
        view?.InvincibleObject = null;
    }

    public static void ShowExperience(EcsEntity hero) => Presentation.Play(hero, LevelUpEffectPath);

    public static void ShowDeath(EcsEntity hero) => Presentation.Play(hero, DeathEffectPath);

    public static void ShowSupplyTaken(EcsEntity hero) => Presentation.Play(hero, SupplyEffectPath);

    public static void StopListening(EcsEntity? player) =>
        player?.Find<SceneObjectComponent>()?.SceneObject?.Get<AudioListener>()?.Enabled = false;

    private static SceneObjectComponent? LoadHeroSceneObject(EcsEntity hero, LayerType layer, SceneObject? parent)
    {
        var record = hero.Get<HeroComponent>();
        var folder = HeroDesign.Character(record.CharId).FileName;
        var modelName = DesignManager.Instance.Row<DesignSkinData>(record.SkinId).GameModelName;
        if (Presentation.Embody(hero, $"Hero/{folder}/{modelName}", parent) is not { } root)
            return null;

        // Children of the root grow with it: a marker attached at scale 10 ends up at 15.
        root.Transform.LocalScale = new Vector3(Scale);
        root.SetLayer(layer);
        // Embody has just bound the model's animator; without a controller asset it keeps what it
        // has.
        if (AssetLoader.Load<AnimatorController>($"Hero/Animator/{folder}Animator", ".anim") is { } controller)
            hero.Get<AnimatorComponent>().Animator?.Controller = controller;
        return hero.Get<SceneObjectComponent>();
    }

    private static void InitSkillRangeSceneObject(EcsEntity hero, SceneObject root)
    {
        var (skills, ranges) = (hero.Get<SkillCasterComponent>(), hero.Add<SkillRangeObjectComponent>());
        // The first action alone is used for a skill's range, and a skill with no actions is
        // passed over.
        for (var slot = 0; slot < skills.SkillCount; slot++)
            if (skills.GetDesignData(slot).EffectList is [var firstAction, ..])
                ranges.Init(root, slot, firstAction);
    }

    private static PooledObjectGeneric<SceneObject>? Attach(string path, SceneObject parent, Vector3 scale)
    {
        if (Presentation.Take(path) is not { Content: var marker } handle)
            return null;
        // A pooled object may still carry the parent, layer and scale of its last use, so each is
        // set anew.
        marker.SetParent(parent);
        marker.SetLayer(LayerType.Player);
        (marker.Transform.LocalPosition, marker.Transform.LocalScale) = (Vector3.Zero, scale);
        return handle;
    }
}
