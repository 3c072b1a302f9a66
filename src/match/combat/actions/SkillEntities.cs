/*
 * Gives each action of a cast its own entity, with a running copy of the template, a physics body
 * and, where effects are shown, a pooled scene object. SkillSystem then runs these entities frame
 * by frame and calls Destroy when one ends or is cut short.
 */
namespace Varnhold.Skill;

/// <summary>Makes and removes the entities that carry running skill actions.</summary>
internal static class SkillEntities
{
    public const string SKILL_EFFECT_PATH = "Effect/SkillEffect/";

    /// <summary>Starts each of the skill's actions where the caster stands. They first act in the next frame.</summary>
    public static void CreateSkill(SkillCaster skill, LaunchData launch)
    {
        var stage = Contexts.Stage;
        var physics = stage.GetUnique<PhysicsComponent>();
        var caster = launch.Source;
        foreach (var template in skill.SkillActions)
        {
            var entity = stage.CreateEntity();
            // The copy has its own target storage and termination checker, so launches don't share
            // progress. A caster without a command counts as id 0.
            entity.Add(new SkillComponent(template.Copy(), launch, caster.Find<CommandComponent>()?.Id ?? 0));

            var tag = new PhysicsTag(PhysicsTagDefine.Skill, entity, caster);
            var body = physics.AddBox(tag, BodyKind.Kinematic, caster.Position, new(1, PhysicsDefine.Skill.HEIGHT, 1));
            body.Orientation = FixedQuaternion.Concatenate(caster.Rotation, template.Yaw);
            entity.Add(new PhysicsEntityComponent(body));

            // Null when nothing is shown; position and rotation are still set up from the body.
            var look = Show(entity, template.Data.TemplateName);
            entity.Add<PositionComponent>().Init(look, body.Position);
            entity.Add<RotationComponent>().Init(look, body.Orientation);
        }
    }

    public static void Destroy(EcsEntity entity)
    {
        // The scene object and the body are reached through the entity, so both must go before the
        // entity itself does.
        entity.Find<SceneObjectComponent>()?.PooledObject?.Destroy();
        entity.Body.Space?.Remove(entity.Body);
        entity.Destroy();
    }

    private static SceneObject? Show(EcsEntity entity, string templateName)
    {
        if (templateName.Length == 0 || !Presentation.ShowsEffects)
            return null;

        var pooled = Presentation.Take(SKILL_EFFECT_PATH + templateName);
        entity.Add<SceneObjectComponent>().PooledObject = pooled;
        return pooled?.Content;
    }
}
