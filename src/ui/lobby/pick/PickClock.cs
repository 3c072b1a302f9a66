namespace Varnhold.UI;

/// <summary>The time left to pick, which turns red and ticks aloud toward its end.</summary>
internal sealed class PickClock : Widget
{
    private const int HurrySeconds = 5;

    private int _time;

    public required Label TimeText { get; init; }

    public static string GetTimeString(int seconds) =>
        FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");

    public void Start(int seconds)
    {
        Stop();
        Show(Math.Max(0, seconds));
        if (_time > 0)
            CallEvery(1, Countdown);
    }

    public void Stop() => CancelCalls();

    protected override void OnDisabled() => Stop();

    private void Countdown()
    {
        Show(_time - 1);
        if (_time == 0)
            Stop();
        else if (_time <= HurrySeconds)
            Tick();
    }

    private void Tick()
    {
        UISound.Play("Countdown");
        Transform.LocalScale = new Vector3(1.2f);
        SceneObject.ScaleTo(1f, 0.3f);
    }

    private void Show(int seconds)
    {
        _time = seconds;
        TimeText.Text = GetTimeString(seconds);
        TimeText.Color = seconds <= HurrySeconds ? Theme.Red : Theme.Text;
    }
}
