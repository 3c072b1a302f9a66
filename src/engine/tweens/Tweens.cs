/*
 * Keeps the running tweens and animations of the current client scope and moves them on in the
 * Animate phase. A Tween adds itself when constructed, a TweenAnimation each time it is told to
 * run. Advance steps both lists and only afterwards drops what has finished, so stopping something
 * merely marks it until then.
 */
namespace Varnhold.Engine;

/// <summary>Advances a client's tweens and playing animations, oldest first.</summary>
internal sealed class Tweens
{
    private readonly List<Tween> _tweens = [];
    private readonly List<TweenAnimation> _animations = [];

    public Tweens() => GameLoop.Instance.On(LoopPhase.Animate, Advance);

    public static Tweens Instance => ClientScope.Current.Get<Tweens>();

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Add(TweenAnimation animation)
    {
        // Playing an animation that is already listed must not add it again, or it would advance
        // twice a frame.
        if (!_animations.Contains(animation))
            _animations.Add(animation);
    }

    public void StopAllOf(SceneObject owner)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Owner == owner)
                tween.Stop();
        }
    }

    public void StopRivalsOf(Tween tween)
    {
        foreach (var other in _tweens)
        {
            // A tween calls this just before it begins, so HasBegun keeps it from stopping itself
            // and spares rivals still in their delay. A null channel, as TweenValue passes, has no
            // rivals.
            if (
                other is { HasBegun: true, Channel: { } channel }
                && other.Owner == tween.Owner
                && channel.Equals(tween.Channel)
            )
                other.Stop();
        }
    }

    private void Advance()
    {
        // Those that a callback starts wait for the next frame, so a tween that restarts itself cannot hang this one.
        for (int i = 0, count = _tweens.Count; i < count; i++)
            Guard.Run(_tweens[i], static tween => tween.Advance(Clock.DeltaTime));
        for (int i = 0, count = _animations.Count; i < count; i++)
            Guard.Run(_animations[i], static animation => animation.Advance(Clock.DeltaTime));
        _tweens.RemoveAll(static tween => tween.IsDone);
        // A paused animation leaves the list too; its next Play adds it again.
        _animations.RemoveAll(static animation => !animation.IsPlaying);
    }
}
