/*
 * Puts each new entry at the top of the column, so the last child is the oldest and is dropped
 * once there are more than three.
 */
namespace Varnhold.UI;

/// <summary>The kill feed, newest first.</summary>
internal sealed class KillMessageUI : Widget
{
    private const int MostEntries = 3;

    public required Template<KillMessageItem> Template { get; init; }

    public void AddKillMessage(HeroDeath news)
    {
        var entry = Template.Copy(SceneObject);
        entry.SetData(news);
        entry.SceneObject.SiblingIndex = 0;
        if (SceneObject.Children.Count > MostEntries)
            SceneObject.Children[^1].Destroy();
    }
}
