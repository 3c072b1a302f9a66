/*
 * Spawns particle effects from short texts, steps the world at 60 steps a second and checks the
 * count of particles, the state of the effect, its sounds or the corners it draws.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class ParticleTests : WorldTest
{
    [Fact]
    public void A_burst_sounds_once_waits_out_a_pause_and_ends_even_unseen()
    {
        var sounds = new List<string>();
        EffectServices.Instance.PlaySound = (path, _) => sounds.Add(path);
        var effect = Spawn("Pop.effect", "sound Bang\nbillboard burst=5 delay=0.1 life=0.5").Require<ParticleSystem>();
        effect.SceneObject.Require<Renderer>().Enabled = false;

        Step(10);
        effect.Pause();
        // The pause is far longer than the particles' life of 30 steps, so all five remain only if
        // their age stands still. The burst itself came after the delay of 6 steps.
        Step(100);
        Assert.Equal(5, effect.ParticleCount);

        effect.Play();
        Step(30);
        Assert.False(effect.IsAlive);
        Assert.Equal(["Bang"], sounds);
    }

    [Fact]
    public void A_loop_runs_until_it_is_stopped_and_its_particles_then_finish()
    {
        var effect = Spawn("Fire.effect", "billboard rate=20 life=0.5 loop").Require<ParticleSystem>();
        Step(200);
        effect.Stop();
        // At 20 a second and a life of 0.5 s about 10 are alive at once. Stopping removes none of
        // them; they run out over the next 30 steps.
        Assert.InRange(effect.ParticleCount, 9, 11);
        Step(32);
        Assert.True(effect.IsStopped);
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("world", 0)]
    public void Particles_follow_their_effect_unless_left_in_the_world(string flag, float x)
    {
        var effect = Spawn("Puff.effect", "billboard life=9 rise=2 " + flag);
        // The particle must be born before the effect moves, or both rows would find it at x 3. In
        // 30 steps it rises by 2 × 0.5 = 1.
        Step();
        effect.Transform.Position = new Vector3(3, 0, 0);
        Step(29);

        var corners = Seen(CameraAt(new Vector3(0, 0, -20))).Effects.Vertices.ToArray();

        Near(new Vector3(x, 1, 0), Bounds.Around(corners.Select(corner => corner.Position)).Center);
    }
}
