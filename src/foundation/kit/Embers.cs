using System.Numerics;

namespace Varnhold.UI;

/// <summary>Sparks that drift up across the middle of a screen.</summary>
public static class Embers
{
    private const int Count = 28;

    public static SceneObject Build() => Kit.Layer("Embers", Sparks());

    private static IEnumerable<SceneObject> Sparks()
    {
        var scatter = new Random(3);
        for (var i = 0; i < Count; i++)
        {
            var (head, seconds) = (scatter.NextSingle(), scatter.Next(5, 10));
            var rise = new Vector3(scatter.Next(40, 200), scatter.Next(280, 520), 0);
            yield return Kit.Patch(out _, i % 3 == 0 ? Theme.Ember : Theme.Gold, Shape.Round)
                .Size(scatter.Next(5, 12))
                .At(Anchor.Center, scatter.Next(-960, 860), scatter.Next(-340, 60))
                .Looping(Drift(rise, head), seconds, Ease.Linear, yoyo: false);
        }
    }

    // Each ember has a head start of its own, so the sky is already full of them when the panel opens.
    private static Motion Drift(Vector3 rise, float head) =>
        new(
            MotionChannel.Position,
            (ember, progress) =>
            {
                var age = (progress + head) % 1;
                ember.Transform.LocalPosition = rise * age;
                ember.Require<Shape>().Alpha = MathF.Sin(age * MathF.PI);
            }
        );
}
