/*
 * Copies state one way, from components to scene objects. Execute updates the animators even while
 * catching up; Cleanup sets positions, rotations, cameras and visibility from the current values.
 * These are absolute, not steps, so skipped ticks leave nothing to make up.
 */
namespace Varnhold.EcsSystem;

/// <summary>Makes the scene follow the simulation: animation every frame, poses and visibility once per tick.</summary>
internal sealed class Rendering : IExecuteSystem, ICleanupSystem
{
    private readonly EcsGroup _animated = Contexts.Stage.Group<AnimatorComponent>();
    private readonly EcsGroup _placed = Contexts.Stage.Group<PositionComponent>();
    private readonly EcsGroup _turned = Contexts.Stage.Group<RotationComponent>();
    private readonly EcsGroup _cameras = Contexts.Stage.Group<CameraComponent>();
    private readonly EcsGroup _concealable = Contexts.Stage.Group<VisibleComponent, SceneObjectComponent>();

    public void Execute()
    {
        foreach (var entity in _animated)
            entity.Get<AnimatorComponent>().UpdateParameters();
    }

    public void Cleanup()
    {
        if (!Presentation.ShowsEffects)
            return;

        // The scene object is null for an entity without a model and may be destroyed before its
        // entity is; the pattern passes over both.
        foreach (var entity in _placed)
            if (entity.Get<PositionComponent>() is { SceneObject: { IsDestroyed: false } shown } pose)
                shown.Transform.Position = PhysicsCoordinateChanger.ToScenePosition(pose.Position);

        // Embody binds the model here but the root above, so where a template has a separate
        // model, markers hung on the root move with a hero without turning with it.
        foreach (var entity in _turned)
            if (entity.Get<RotationComponent>() is { SceneObject: { IsDestroyed: false } shown } pose)
                shown.Transform.Rotation = PhysicsCoordinateChanger.ToSceneRotation(pose.Rotation);

        foreach (var entity in _cameras)
            Aim(entity.Get<CameraComponent>());

        // Visible is written to the whole tree each time, so a part that should stay hidden needs
        // SetActive: a renderer merely disabled would be switched on again.
        foreach (var entity in _concealable)
            if (entity.Get<SceneObjectComponent>().SceneObject is { IsDestroyed: false } root)
                SetRenderers(root, entity.Get<VisibleComponent>().Visible);
    }

    private static void Aim(CameraComponent view)
    {
        view.Camera.Transform.Position = PhysicsCoordinateChanger.ToScenePosition(view.Position);
        view.Camera.Transform.LookAt(PhysicsCoordinateChanger.ToScenePosition(view.Lookat));
    }

    // Walked by index, since this runs for every hero in every tick.
    private static void SetRenderers(SceneObject node, bool enabled)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Renderer renderer)
                renderer.Enabled = enabled;
        for (var i = 0; i < node.Children.Count; i++)
            SetRenderers(node.Children[i], enabled);
    }
}
