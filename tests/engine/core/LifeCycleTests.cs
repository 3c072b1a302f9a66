/*
 * Tests the order of callbacks in the engine, the rhythm of its frames, and timed calls,
 * transforms and content paths. The constructor enters a client scope, so the Instance objects
 * used here belong to the one test. Objects carry a Probe that writes each callback into the
 * shared _calls, and Step moves the game loop on by sixtieths of a second, after which the list is
 * compared.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly ClientScope _scope = new();
    private readonly ClientScope.Visit _visit;
    private readonly List<string> _calls = [];

    public LifeCycleTests() => _visit = _scope.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _visit.Dispose();
    }

    [Fact]
    public void A_tree_sleeps_until_it_is_in_a_scene_and_ends_with_that_scene()
    {
        var root = new SceneObject("Panel", Probed("Row").SceneObject);
        root.Add(new Probe("Panel", _calls));
        Scenes.Instance.Register(1, "Lobby", () => [root]);
        Scenes.Instance.BeginLoad(1);
        // BeginLoad only asks for the scene; nothing wakes before the next frame.
        Assert.Empty(_calls);

        Step(1);
        // Children come before their parent, and each object is created and enabled in one go.
        // Starting waits until the whole tree is awake, just before the first frame.
        Assert.Equal(["Row created", "Row enabled", "Panel created", "Panel enabled"], _calls[..4]);
        Assert.Equal(["Row started", "Panel started", "Row frame", "Panel frame"], _calls[4..]);

        // Takes Row out of the fate of its scene, so the unload ends Panel alone and Row goes on
        // stepping.
        root.Children[0].KeepAcrossLoads();
        _calls.Clear();
        Scenes.Instance.BeginUnload(1);
        Step(1);
        Assert.Equal(["Panel disabled", "Panel destroyed", "Row step", "Row frame"], _calls);
    }

    [Fact]
    public void An_object_that_destroys_itself_while_waking_does_not_cost_its_sibling_a_callback()
    {
        var first = Probed("First");
        // Runs inside OnCreated, while the scene is still waking the list. First is never enabled,
        // so it is destroyed without a "disabled".
        first.WhenCreated = first.SceneObject.Destroy;

        Scenes.Instance.Active.Add(new SceneObject("List", first.SceneObject, Probed("Second").SceneObject));

        Assert.Equal(["First created", "First destroyed", "Second created", "Second enabled"], _calls);
    }

    [Fact]
    public void Sixty_frames_hold_thirty_evenly_spaced_fixed_steps()
    {
        Scenes.Instance.Active.Add(Probed("A").SceneObject);
        Step(600);

        // 600 frames of a sixtieth are ten seconds, in which 300 fixed steps fall. That makes 900
        // calls, or 300 groups of frame, step, frame: a step before every second frame.
        var rhythm = _calls.Where(call => call is "A frame" or "A step").Chunk(3);
        Assert.Equal(300, rhythm.Count(beat => beat is ["A frame", "A step", "A frame"]));
    }

    [Fact]
    public void Hiding_stops_tasks_but_not_timed_calls_and_a_fault_stops_neither_frame_nor_others()
    {
        var errors = new List<LogNotice>();
        Log.Instance.Written += errors.Add;
        var probe = Probed("A");
        Scenes.Instance.Active.Add(probe.SceneObject);
        var (taskSteps, calls) = (0, 0);
        // Throws in the frame loop. The fault must end up as one log entry while the other call
        // and the task go on.
        probe.CallAfter(0, () => throw new InvalidOperationException("Boom"));
        probe.CallEvery(0.5f, () => calls++);
        // The sequence is lazy, so taskSteps grows only when the task is moved on; the factor 0
        // makes each wait zero seconds long.
        probe.StartTask(Enumerable.Range(0, 100).Select(_ => Wait.Seconds(0 * taskSteps++)));

        Step(2);
        probe.SceneObject.SetActive(false);
        Step(118);
        probe.SceneObject.Destroy();
        Step(60);

        // The task steps once at its start and once in each of the two visible frames: 3. The
        // timer runs on while hidden and fires at 0.5, 1, 1.5 and 2 seconds: 4. Destroying the
        // object ends it, so the last second adds nothing.
        Assert.Equal((3, 4), (taskSteps, calls));
        Assert.Contains("Boom", Assert.Single(errors).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_without_moving()
    {
        var hand = new SceneObject("Hand") { Transform = { LocalPosition = Vector3.UnitZ } };
        var hero = new SceneObject("Hero", hand);
        Assert.Equal(Vector3.UnitZ, hand.Transform.Position);

        (hero.Transform.Position, hero.Transform.Angles) = (new(5, 0, 0), new(0, 90, 0));
        hand.SetParent(null, keepWorldPose: true);

        // The quarter turn about Y carries the hand's +Z offset to +X, so from the hero at 5 it
        // lies at 6 and stays there when let go.
        Assert.InRange(Vector3.Distance(new(6, 0, 0), hand.Transform.Position), 0, 1e-5);
        // Angles come back between 0 and 360, so -110 reads as 250.
        Assert.InRange(Vector3.Distance(new(20, 250, 40), Rotations.FromAngles(20, -110, 40).ToAngles()), 0, 1e-3);
    }

    /// <summary>
    /// Climbing out at once, climbing from inside a folder, a backslash and an absolute path all
    /// get null as their answer, not an exception.
    /// </summary>
    [Theory]
    [InlineData("../global.json")]
    [InlineData("Font/../../global.json")]
    [InlineData("..\\global.json")]
    [InlineData("/etc/hostname")]
    public void No_file_name_reaches_outside_the_content(string name) =>
        Assert.Null(ContentFolder.Shipped().Read(name));

    /// <summary>
    /// Add returns the component and not the object, so callers go back through SceneObject when
    /// they need the object.
    /// </summary>
    private Probe Probed(string name) => new SceneObject(name).Add(new Probe(name, _calls));

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            GameLoop.Instance.Step(1f / 60);
    }

    private sealed class Probe(string name, List<string> calls) : Behaviour
    {
        /// <summary>
        /// Called after "created" is noted, so whatever it sets off comes later in the list.
        /// </summary>
        public Action? WhenCreated { get; set; }

        protected override void OnCreated()
        {
            calls.Add($"{name} created");
            WhenCreated?.Invoke();
        }

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStarted() => calls.Add($"{name} started");

        protected internal override void OnFixedStep() => calls.Add($"{name} step");

        protected internal override void OnFrame() => calls.Add($"{name} frame");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
