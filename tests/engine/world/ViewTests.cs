/*
 * Checks how cameras map points, which models they draw, and where moving objects are drawn
 * between fixed steps. The first two tests place a camera and either send a point to the screen
 * and back or count what a frame holds; the third follows a Walker, which moves by its Stride in
 * each fixed step, through the drawn position of its child.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class ViewTests : WorldTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0)]
    public void A_screen_point_leads_back_to_the_ground_that_it_shows(bool orthographic, float lift)
    {
        var camera = CameraAt(new Vector3(0, 20, -14));
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 1));
        camera.Lift = lift;
        var ground = new Vector3(3, 0, 2);

        var shown = camera.WorldToScreen(ground);

        // The viewport is the right half of a window 1920 wide, so its middle is at 1440, 540.
        Assert.True(shown is { X: > 1440, Y: > 540, Z: > 0 }, $"right of and above the viewport's middle, not {shown}");
        Near(ground, camera.ScreenToGround(new Vector2(shown.X, shown.Y)));
    }

    [Fact]
    public void A_camera_draws_only_what_is_shown_on_its_layers_and_in_its_view()
    {
        var camera = CameraAt(new Vector3(0, 20, -14));
        camera.LayerMask = 1;
        var balls = Enumerable
            .Range(0, 6)
            .Select(_ => Spawn("Ball.model", "sphere").GetInTree<ModelRenderer>()!)
            .ToList();
        balls[0].Transform.Position = new Vector3(40, 0, 0);
        balls[1].Transform.Position = new Vector3(0, 40, -28);
        balls[2].SceneObject.Layer = 3;
        balls[3].Enabled = false;
        balls[4].Material = new Material { Blend = Blend.Alpha };

        var frame = Seen(camera);

        // Ball 0 is far to the side, ball 1 behind the camera, ball 2 on a layer outside the mask
        // and ball 3 disabled. Ball 4 blends and so counts as see-through, which leaves ball 5 as
        // the one solid.
        Assert.Equal((1, 1), (frame.Solids.Count, frame.SeeThrough.Count));
    }

    [Fact]
    public void Steps_are_drawn_as_even_motion_but_jumps_and_reappearances_are_not_smeared()
    {
        var walker = Scenes.Instance.Active.Add(new SceneObject("Walker", new SceneObject("Hat"))).Add<Walker>();
        var hat = walker.SceneObject.Children[0].Transform;
        Step(4);
        // A fixed step comes every second frame, so even motion shows as half a stride per frame.
        Assert.Equal([1.5f, 2, 2.5f, 3], Enumerable.Range(0, 4).Select(_ => DrawnAfter(1)));

        walker.Stride = 50;
        // The drawn place trails the true one: it showed 3 while the walker stood at 4. A stride
        // of 50 is taken as a jump, so 4 + 50 shows at once instead of a point on the way.
        Assert.Equal(54, DrawnAfter(2));

        walker.Stride = 1;
        walker.SceneObject.SetActive(false);
        walker.SceneObject.SetActive(true);
        // With the usual trailing this would still read 54; after reappearing, the true place is
        // drawn.
        Assert.Equal(55, DrawnAfter(2));

        float DrawnAfter(int frames)
        {
            Step(frames);
            return MathF.Round(hat.DrawnPosition.X, 3);
        }
    }

    private sealed class Walker : Behaviour
    {
        public float Stride { get; set; } = 1;

        protected internal override void OnFixedStep() => Transform.Position += Vector3.UnitX * Stride;
    }
}
