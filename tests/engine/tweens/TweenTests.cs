/*
 * Runs tweens on a single node through a test client and reads the result from the X scale of its
 * transform. The tests share the node, the client and a count that completion callbacks raise;
 * xUnit builds a new instance per test, so each starts afresh. AssertScales lets half a second
 * pass before each reading, so its figures form a timeline that goes on from one call to the next.
 */
using Varnhold.Tests.Support;

namespace Varnhold.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestClient _client = new();
    private readonly SceneObject _node = Scenes.Instance.Active.Add(new SceneObject("Node"));
    private int _completions;

    private float Scale => _node.Transform.LocalScale.X;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, ease.At(0), 0.001f);
            Assert.Equal(1, ease.At(1), 0.001f);
            // Samples a thousandth apart may differ by 0.02, so an ease may be about 20 times as
            // steep as a linear one before it counts as a jump.
            Assert.All(
                Enumerable.Range(0, 1000),
                i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.02f)
            );
        }
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_that_it_then_finds()
    {
        _node.ScaleTo(3, 1, Ease.Linear).After(0.5f);
        // Starts at 1.5 s from the 3 that the first tween has just reached, so 2 s reads 1.5;
        // starting from the scale of 1 at its creation would read 0.5.
        _node.ScaleTo(0, 1, Ease.Linear).After(1.5f).OnComplete(() => _completions++);

        AssertScales(1, 2, 3, 1.5f, 0, 0);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_yoyo_comes_back()
    {
        _node.ScaleTo(3, 1, Ease.Linear).Loop(2, yoyo: true);

        AssertScales(2, 3, 2, 1, 1);
    }

    [Fact]
    public void A_replaced_or_orphaned_tween_never_completes()
    {
        _node.ScaleTo(9, 1).OnComplete(() => _completions++);
        _client.Step();
        _node.ScaleTo(2, 0.1f);
        _node.FadeTo(0, 3).OnComplete(() => _completions++);
        _client.Wait(2);
        _node.Destroy();
        _client.Wait(2);

        Assert.Equal((2, 0), (Scale, _completions));
    }

    [Fact]
    public void A_prepared_animation_plays_both_ways_by_id_and_may_rewind_as_it_completes()
    {
        var fold = _node.Add(new TweenAnimation(Motion.Scale(0, 2), 1) { Id = "fold", Ease = Ease.Linear });
        fold.Completed += () => _completions++;
        _node.PlayTweens("other");
        // No animation has this id, so nothing runs, yet the node already stands at the motion's
        // start value 0.
        AssertScales(0);

        _node.PlayTweens("fold");
        AssertScales(1, 2);
        fold.Play();
        AssertScales(2);
        _node.PlayTweensBackwards("fold");
        AssertScales(1, 0);
        fold.Completed += fold.Rewind;
        fold.Play();
        AssertScales(1, 0, 0);

        // The last run counts, as its rewind to 0 shows, so the three runs before it may add only
        // one completion between them.
        Assert.Equal(2, _completions);
    }

    private void AssertScales(params float[] everyHalfSecond)
    {
        foreach (var expected in everyHalfSecond)
        {
            _client.Wait(0.5f);
            Assert.Equal(expected, Scale, 0.06f);
        }
    }
}
