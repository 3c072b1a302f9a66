namespace Varnhold.UI;

/// <summary>A line of the kill feed: two heads with a sword between them, or a head and an announcement.</summary>
internal sealed class KillMessageItem : Widget
{
    private const float SecondsShown = 4.5f;

    public required HeroBadge Killer { get; init; }
    public required HeroBadge Victim { get; init; }
    public required Image KillIcon { get; init; }
    public required Label MessageText { get; init; }

    public void SetData(HeroDeath news)
    {
        Killer.Show(news.KillerTeam, news.KillerIndex);
        Victim.Show(news.VictimTeam, news.VictimIndex);
        MessageText.Text = news.Message;
        MessageText.Visible = MessageText.Text.Length > 0;
        KillIcon.Visible = !MessageText.Visible;
    }

    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        SceneObject.Group.BlocksPointer = false;
        SceneObject.FadeTo(0, 0.3f).After(SecondsShown).OnComplete(DestroySelf);
    }
}
