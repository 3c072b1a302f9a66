namespace Varnhold.Foundation;

/// <summary>The toast: a line of news that leaves by itself.</summary>
internal sealed class InstantMessagePanel : Widget
{
    private const float SecondsShown = 2.6f;
    private const float SecondsFading = 0.35f;

    private bool _placed;
    private Rect? _placedBefore;

    public required Label MessageText { get; init; }

    public void PopMessage(string msg)
    {
        // Showing it afresh restarts the way it comes in, and ends the last toast's countdown.
        Visible = false;
        MessageText.Text = msg;
        Visible = true;
        _placed = false;
        StartTask(Leave());
    }

    // News usually comes with a change of screen, as a search that is called off takes its popup down after telling
    // why. The toast finds its place once the frame's changes are made, before it is first drawn, so that it keeps
    // clear of what the player is about to look at rather than of what has just gone. A popup that opens while it
    // shows, such as the guide to the game, has it find its place again as the popup grows, off the popup's title.
    protected override void OnLateFrame()
    {
        var front = ToastPlacement.FrontWindow()?.Rect.ScreenBounds;
        if (_placed && front == _placedBefore)
            return;
        (_placed, _placedBefore) = (true, front);
        ToastPlacement.KeepClear(SceneObject);
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Seconds(SecondsShown);
        for (var left = SecondsFading; left > 0; left -= Clock.DeltaTime)
        {
            SceneObject.Group.Alpha = left / SecondsFading;
            yield return Wait.Frame;
        }
        Visible = false;
    }
}
