namespace Varnhold.Foundation;

/// <summary>The toast: a line of news that leaves by itself.</summary>
internal sealed class InstantMessagePanel : Widget
{
    private const float SecondsShown = 2.6f;
    private const float SecondsFading = 0.35f;

    public required Label MessageText { get; init; }

    public void PopMessage(string msg)
    {
        // Showing it afresh restarts the way it comes in, and ends the last toast's countdown.
        Visible = false;
        MessageText.Text = msg;
        Visible = true;
        ToastPlacement.KeepClear(SceneObject);
        StartTask(Leave());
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
