namespace Varnhold.Engine;

/// <summary>A motion that a layout prepares and a screen plays, rewinds or plays backwards, as often as it likes.</summary>
public sealed class TweenAnimation(Motion motion, float duration) : Component
{
    private double _time;
    private int _direction;

    /// <summary>It has reached its end, playing forwards.</summary>
    public event Action? Completed;

    /// <summary>Lets several animations of a tree be played together.</summary>
    public string Id { get; init; } = "";
    public Ease Ease { get; init; }
    public float Delay { get; init; }

    /// <summary>How often it runs in all, or <see cref="Tween.Forever"/>.</summary>
    public int Runs { get; init; } = 1;
    public bool Yoyo { get; init; }

    /// <summary>Restarts whenever its object is shown, and pauses when it is hidden.</summary>
    public bool PlaysOnShow { get; init; }
    public bool IsPlaying => _direction != 0 && !IsDestroyed;

    private MotionChannel Channel => motion.Channel;
    private Timeline Timeline => new(duration, Delay, Runs, Yoyo);

    /// <summary>Goes on from where it is; at its end it stays there.</summary>
    public void Play() => Run(_time > 0 && Timeline.HasEnded(_time) ? 0 : 1);

    public void PlayBackwards() => Run(_time > 0 ? -1 : 0);

    public void Pause() => _direction = 0;

    /// <summary>Stops at its start. Of several on one property of an object, the first gives the starting pose.</summary>
    public void Rewind()
    {
        (_time, _direction) = (0, 0);
        if (SceneObject.Components.OfType<TweenAnimation>().FirstOrDefault(other => other.Channel == Channel) == this)
            motion.Apply(SceneObject, 0);
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    public void RemoveListeners() => Completed = null;

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        _time = Math.Clamp(_time + _direction * seconds, 0, Timeline.Length);
        if (_time >= Delay || _direction < 0)
            Pose();
        if (_direction < 0 && _time <= 0)
            Pause();
        if (_direction <= 0 || !Timeline.HasEnded(_time))
            return;
        Pause();
        Completed?.Invoke();
    }

    protected override void OnAttached() => Rewind();

    protected override void OnEnabled()
    {
        if (PlaysOnShow)
            Restart();
    }

    protected override void OnDisabled()
    {
        if (PlaysOnShow)
            Pause();
    }

    private void Pose() => motion.Apply(SceneObject, Ease.At(Timeline.ProgressAt(_time)));

    private void Run(int direction)
    {
        _direction = direction;
        Tweens.Instance.Add(this);
    }
}

/// <summary>Attaches prepared animations in a layout, and plays those of a tree together.</summary>
public static class TweenAnimations
{
    extension(SceneObject node)
    {
        /// <summary>Plays a motion each time the object is shown.</summary>
        public SceneObject OnShow(Motion motion, float seconds, Ease ease = Ease.OutQuad, float delay = 0) =>
            node.With(
                new TweenAnimation(motion, seconds)
                {
                    Ease = ease,
                    Delay = delay,
                    PlaysOnShow = true,
                }
            );

        /// <summary>Repeats a motion for as long as the object is shown.</summary>
        public SceneObject Looping(Motion motion, float seconds, Ease ease = Ease.InOutSine, bool yoyo = true) =>
            node.With(
                new TweenAnimation(motion, seconds)
                {
                    Ease = ease,
                    Runs = Tween.Forever,
                    Yoyo = yoyo,
                    PlaysOnShow = true,
                }
            );

        public void PlayTweens(string id) => node.TweensCalled(id).ForEach(tween => tween.Play());

        public void PlayTweensBackwards(string id) => node.TweensCalled(id).ForEach(tween => tween.PlayBackwards());

        public void RewindTweens(string id) => node.TweensCalled(id).ForEach(tween => tween.Rewind());

        private List<TweenAnimation> TweensCalled(string id) =>
            [.. node.AllInTree<TweenAnimation>().Where(tween => tween.Id == id)];
    }
}
