/*
 * Steps an animator through its states and checks the name of the state or the place of a bone.
 * The constructor writes two files: States holds the parameters, clips and transitions, and Own
 * includes it but gives run a clip that lifts the root by 2. Each test sets parameters or
 * triggers, steps the world and reads the outcome.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly Animator _animator;

    public AnimatorTests()
    {
        Files["States.anim"] = """
            bool Move
            float Pace
            trigger Hit Die Reset
            clip idle loop
            clip run loop
            clip hit length=0.5
            clip die
            state idle
              to run if=Move fade=0.5
            state run
            state hit speed=Pace
              to idle after=1
            state die
            any
              to hit on=Hit
              to die on=Die
              to idle on=Reset
            """;
        Files["Own.anim"] = "include States\nclip run loop\n  root move 0,2,0";
        // Both files must be in place by now, since the model names Own and Own includes States.
        _animator = Spawn("Ball.model", "model animator=Own\nsphere").GetInTree<Animator>()!;
    }

    [Fact]
    public void A_state_fades_into_the_clip_that_overrides_its_own()
    {
        var camera = CameraAt(new Vector3(0, 0, -20));
        _animator.SetBool("Move", true);

        foreach (var height in (float[])[1, 2, 2])
        {
            Step(15);
            var frame = Seen(camera);
            // At 60 steps a second, 15 steps are half of the 0.5 s fade, so the bone is halfway to
            // 2; the second reading ends the fade and the third holds.
            Near(Vector3.UnitY * height, frame.BonesOf(frame.Solids[0])[0].Translation);
        }
    }

    [Theory]
    [InlineData("Die Reset", "idle")]
    [InlineData("Reset Die", "die")]
    [InlineData("Die Reset Die", "die")]
    public void Triggers_of_one_frame_act_in_the_order_fired(string triggers, string state)
    {
        // They are all set before a step is taken. If the order of the transitions in the file
        // decided, the first two rows would end in the same state.
        Array.ForEach(triggers.Split(' '), _animator.SetTrigger);
        Step(3);
        Assert.Equal(state, _animator.State);
    }

    [Fact]
    public void A_state_lasts_as_long_as_both_speeds_say()
    {
        _animator.Speed = 0.5f;
        _animator.SetFloat(Animator.Hash("Pace"), 4);
        _animator.SetTrigger("Hit");
        // Half speed times a Pace of 4 plays the 0.5 s clip twice as fast, in 0.25 s or 15 steps:
        // after 14 it still runs, after 17 it is over.
        Step(14);
        Assert.Equal("hit", _animator.State);
        Step(3);
        Assert.Equal("idle", _animator.State);
    }

    [Fact]
    public void A_model_comes_back_from_its_pool_standing()
    {
        _animator.SetBool("Move", true);
        _animator.SetTrigger("Die");
        Step();
        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        Step();
        // Had the state survived, this would be die; had Move survived, idle would already be
        // leaving for run.
        Assert.Equal("idle", _animator.State);
    }
}
