namespace Varnhold.UI;

/// <summary>A bar that is armed with a rise or a fall, shows it as an overlay, and counts through it when played.</summary>
internal sealed class BarUI : Widget
{
    private int _from;
    private int _to;
    private int _min;
    private int _max;
    private bool _cancelPerform;

    public required Shape Bar { get; init; }
    public required Shape AddBar { get; init; }
    public required Shape MinusBar { get; init; }
    public required Label BarText { get; init; }
    public required Label AddText { get; init; }

    /// <summary>Runs when a play ends, or at once when there is nothing to play.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>For a value that can grow no more. The bar never moves again.</summary>
    public void SetBarEmpty()
    {
        Kit.ShowValue(BarText, "--- / ---");
        Bar.FillAmount = 0;
        AddBar.Visible = MinusBar.Visible = false;
        _cancelPerform = true;
    }

    public void SetBar(int from, int to, int min, int max)
    {
        (_from, _to, _min, _max) = (from, to, min, max);
        (AddBar.Visible, MinusBar.Visible) = (to >= from, to < from);
        Bar.FillAmount = Share(Math.Min(from, to));
        AddBar.FillAmount = MinusBar.FillAmount = Share(Math.Max(from, to));
        Kit.KeepRoomFor(BarText, Value(Math.Max(_max, Math.Max(from, to))));
        ShowValue(from);
    }

    public void SetBarAndPlay(int from, int to, int min, int max, float delayTime) =>
        CallAfter(
            delayTime,
            () =>
            {
                SetBar(from, to, min, max);
                PlayBar();
            }
        );

    public void SetAddText(int amount, string unit)
    {
        AddText.Text = amount == 0 ? "" : FormattableString.Invariant($"{amount:+0;-0}{unit}");
        AddText.Color = amount > 0 ? Theme.Green : Theme.Red;
    }

    public void PlayBar()
    {
        if (_from == _to || _cancelPerform)
        {
            OnFinished?.Invoke();
            return;
        }
        if (_to > _from)
            UISound.Play("Coin");
        StartTask(CountUp.Run(_from, _to, _max - _min, Show, () => OnFinished?.Invoke()));
    }

    private void Show(float value)
    {
        (_to > _from ? Bar : MinusBar).FillAmount = Share(value);
        ShowValue((int)value);
    }

    private void ShowValue(int value) => BarText.Text = Value(value);

    private string Value(int value) => FormattableString.Invariant($"{value} / {_max}");

    private float Share(float value) => (value - _min) / (_max - _min);
}
