using System.Numerics;

namespace Varnhold.EcsComponent;

/// <summary>The hidden ground indicators of a hero's skills, which the skill bar shows while the player aims.</summary>
public sealed class SkillRangeObjectComponent
{
    /// <summary>By slot; null for a skill that has no area.</summary>
    public SceneObject?[] RangeSceneObjects { get; } = new SceneObject?[6];

    public void Init(SceneObject hero, int index, int skillActionId)
    {
        if (index >= RangeSceneObjects.Length)
        {
            Log.Warning($"[SkillRangeObject] Skill count out of range: {index}");
            return;
        }
        var indicator = RangeSceneObjects[index] = SkillRangeFactory.CreateSkillRangeObject(skillActionId);
        if (indicator is null)
            return;
        indicator.SetActive(false);
        indicator.SetParent(hero, keepWorldPose: true);
        indicator.Transform.LocalPosition = Vector3.Zero;
    }
}
