namespace Varnhold.UI;

/// <summary>The small movements that the match interface shares.</summary>
internal static class HudMotion
{
    /// <summary>Swells at once and settles back.</summary>
    public static void Punch(this SceneObject node, float scale)
    {
        node.Transform.LocalScale = new Vector3(scale);
        node.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>Shows it anew, which restarts the motions that it plays when shown.</summary>
    public static void Replay(this SceneObject node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }

    /// <summary>This frame's step from a value towards its goal.</summary>
    public static float Approach(float value, float goal, float perSecond)
    {
        var step = perSecond * Clock.DeltaTime;
        return Math.Clamp(goal, value - step, value + step);
    }
}
