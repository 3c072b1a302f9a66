/*
 * Draws every scrap from its fixed random throw and the time since the burst was last shown.
 * Nothing is moved from frame to frame: OnFrame only advances the age, and Draw works each place
 * out afresh. Being shown again resets the age and replays the same throws.
 */
namespace Varnhold.UI;

/// <summary>Scraps of coloured paper that burst from a point whenever it is shown, and flutter down.</summary>
internal sealed class Confetti : Graphic
{
    private const int Count = 110;
    private const float Lifetime = 3.6f;
    private const float Drag = 2.8f;

    private static readonly Color[] Papers =
    [
        Theme.Gold,
        Theme.Ember,
        Theme.Diamond,
        Theme.Green,
        Theme.Amethyst,
        Theme.Text,
    ];

    private readonly Scrap[] _scraps = [.. Enumerable.Range(0, Count).Select(Scrap.Toss)];
    private float _age;

    public Vector2 Origin { get; init; }

    /// <summary>Covers its parent; the burst starts this far right of and above the middle.</summary>
    public static SceneObject Build(float x = 0, float y = 0) =>
        Kit.Layer("Confetti").With(new Confetti { Origin = new(x, y) });

    protected override void OnEnabled() => _age = 0;

    protected override void OnFrame() => _age += Clock.DeltaTime;

    protected override void Draw(in Brush brush)
    {
        if (_age >= Lifetime)
            return;
        // The throw is fast at first and slows: after 1 s, 1 - e^-2.8 or about 94% of the reach is
        // covered. Opacity stays full until 2.6 s, then fades over the last second.
        var (thrown, alpha) = (1 - MathF.Exp(-Drag * _age), Math.Min(1, Lifetime - _age));
        foreach (var scrap in _scraps)
        {
            var turn = scrap.Spin * (_age + 1);
            // Scaled by the throw as well, so that sway and fall set in gradually from the origin.
            var drift = new Vector2(24 * MathF.Sin(turn / 2), -scrap.Fall * _age) * thrown;
            var place = brush.Bounds.Center + Origin + scrap.Reach * thrown + drift;
            var half = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 8;
            // Varies between 4 and 14, which makes a flat line look like paper tumbling.
            var width = 4 + 10 * MathF.Abs(MathF.Sin(turn * 1.3f));
            brush.Line(place - half, place + half, width, scrap.Paper.WithAlpha(alpha));
        }
    }

    private readonly record struct Scrap(Vector2 Reach, float Fall, float Spin, Color Paper)
    {
        public static Scrap Toss(int index)
        {
            // Angles cover the upper half and slightly below it on both sides. The square root
            // spreads scraps evenly over the area instead of crowding the middle.
            var (angle, force) = (Between(-0.3f, MathF.PI + 0.3f), MathF.Sqrt(Between(0.03f, 1)));
            var reach = new Vector2(MathF.Cos(angle) * 940, MathF.Sin(angle) * 680) * force;
            return new(reach, Between(150, 290), Between(3, 9), Papers[index % Papers.Length]);
        }

        private static float Between(float low, float high) => float.Lerp(low, high, Random.Shared.NextSingle());
    }
}
