namespace Varnhold.Engine;

/// <summary>
/// A change spread over time. It begins in the frame in which it is made, goes on while its owner is hidden, and ends
/// with its owner or when another tween takes over the same channel of it.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly Func<Action<float>> _begin;
    private readonly float _duration;
    private readonly Ease _ease;
    private Action<float>? _apply;
    private Action? _completed;
    private float _delay;
    private int _runs = 1;
    private bool _yoyo;
    private double _time;

    /// <param name="begin">Called after the delay; reads the starting value and returns what applies progress.</param>
    internal Tween(SceneObject owner, object? channel, float seconds, Ease ease, Func<Action<float>> begin)
    {
        (Owner, Channel, _duration, _ease, _begin) = (owner, channel, Math.Max(0, seconds), ease, begin);
        Tweens.Instance.Add(this);
    }

    public bool IsDone { get; private set; }

    internal SceneObject Owner { get; }
    internal object? Channel { get; }
    internal bool HasBegun => _apply is not null;

    public Tween After(float delay)
    {
        _delay = delay;
        return this;
    }

    /// <summary>Runs so many times in all; a yoyo goes back on every second run.</summary>
    public Tween Loop(int runs = Forever, bool yoyo = false)
    {
        (_runs, _yoyo) = (runs, yoyo);
        return this;
    }

    /// <summary>Called when it has run to its end, and not when it is stopped.</summary>
    public Tween OnComplete(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(float seconds)
    {
        IsDone |= Owner.IsDestroyed;
        if (IsDone)
            return;

        _time += seconds;
        var timeline = new Timeline(_duration, _delay, _runs, _yoyo);
        if (_time < _delay)
            return;
        if (_apply is null)
        {
            Tweens.Instance.StopRivalsOf(this);
            _apply = _begin();
        }
        _apply(_ease.At(timeline.ProgressAt(_time)));
        if (!timeline.HasEnded(_time))
            return;
        IsDone = true;
        _completed?.Invoke();
    }
}
