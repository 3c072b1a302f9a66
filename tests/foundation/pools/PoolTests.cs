/*
 * Checks how the scene object pool lends, takes back and discards objects. The constructor
 * registers a template, loads scene 1 as the home of lent objects and gets a pool from the shared
 * SceneObjectPool. Create lends an object and Destroy returns it, so destroying here normally
 * means becoming idle; the content is destroyed only when its scene goes or the pool is cleared.
 */
namespace Varnhold.Foundation.Tests;

public sealed class PoolTests : ClientTest
{
    private readonly PoolGeneric<SceneObject> _pool;

    public PoolTests()
    {
        Resources.Instance.RegisterTemplate("Effect/Spark", () => new SceneObject("Spark"));
        Scenes.Instance.Register(1, "Arena", () => []);
        Scenes.Instance.Load(1);
        _pool = SceneObjectPool.Instance.Initialize(new SceneObjectFactory("Effect/Spark"));
    }

    [Fact]
    public void Objects_come_back_in_the_order_they_were_returned_and_never_to_two_owners()
    {
        var (first, second) = (_pool.Create(), _pool.Create());
        second.Destroy();
        // A repeated return must be ignored. Queued twice, the same object would be handed out to
        // two owners.
        second.Destroy();
        first.Destroy();
        Assert.False(first.Content.IsActiveInScene);

        Assert.Equal([second, first], [_pool.Create(), _pool.Create()]);
        // Both returned objects are lent again by now, so the pool has to make a third.
        Assert.DoesNotContain(_pool.Create(), new[] { first, second });
        Assert.True(first.Content.IsActiveInScene);
    }

    [Fact]
    public void Idle_objects_outlive_their_scene_and_lent_ones_do_not()
    {
        var (idle, lent) = (_pool.Create(), _pool.Create());
        idle.Destroy();

        Scenes.Instance.Unload(1);
        // The lent object went down with its scene, so returning it must not make it idle again;
        // the last Create would otherwise hand out destroyed content.
        lent.Destroy();

        Assert.Same(idle, _pool.Create());
        Assert.True(lent.Content.IsDestroyed);
        Assert.False(_pool.Create().Content.IsDestroyed);
    }

    [Fact]
    public void Clearing_destroys_what_is_idle_at_once_and_the_rest_on_its_return()
    {
        var (idle, lent) = (_pool.Create(), _pool.Create());
        idle.Destroy();

        SceneObjectPool.Instance.Clear();
        // Clearing cannot take an object away from its borrower, so the lent one lives until it is
        // returned.
        Assert.Equal((true, false), (idle.Content.IsDestroyed, lent.Content.IsDestroyed));
        lent.Destroy();

        Assert.True(lent.Content.IsDestroyed);
        Assert.Null(SceneObjectPool.Instance.GetPool("Effect/Spark"));
    }

    [Fact]
    public void A_missing_template_is_reported_and_still_lends_an_object()
    {
        Client.ExpectError("Fail to load: Effect/Lost");
        var pool = SceneObjectPool.Instance.Initialize(new SceneObjectFactory("Effect/Lost"));

        Assert.True(pool.Create().Content.IsActiveInScene);
    }
}
