/*
 * Checks that at the edges of the arena the skill buttons and the joystick hide nothing the player
 * has to see. The test puts the iron box and the player near an edge and lets the match run for a
 * second. Then it reads the screen rectangles of the two models, through Body, and of their bars'
 * texts, through Plate, and compares each with each control.
 */
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class ArenaEdgeTests
{
    // At the edge the camera stops following the player, who then walks towards the controls in the corners of the
    // screen. The narrowest screen leaves those controls the most of it.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    public void Near_the_edge_the_iron_box_the_player_and_their_bars_stay_clear_of_the_controls(int right, int near)
    {
        using var match = new HudMatch();
        match.Resize(1024, 768);
        var box = StageEntitiesHelper.GetIronBoxEntity()!;
        // A 1 or -1 puts the box 3 units inside the limit on that side, and a 0 in the middle of
        // that axis.
        var edge = new FixedVector3(right * (match.Stage.MaxX - 3), 0, near * (match.Stage.MaxZ - 3));
        box.PlaceAt(edge);
        // The player stands 4 units nearer the middle: with right at 1 the box is at MaxX - 3 and
        // the player at MaxX - 7. With right at 0 the product would put both on one spot, so a
        // plain 4 is used.
        match.Player.PlaceAt(edge - new FixedVector3(right == 0 ? 4 : right * 4, 0, 0));
        match.Wait(1);

        var hp = match.Screen.Get<HpUI>();
        var (drawn, controls) = match.Read(() =>
            (
                (Rect[])
                    [
                        Body(match, box),
                        Body(match, match.Player),
                        Plate(hp.CreateHpBar(box)),
                        Plate(hp.CreateHpBar(match.Player)),
                    ],
                match
                    .Screen.All<SkillButton>()
                    .Select(button => button.Rect.ScreenBounds)
                    .Append(match.Screen.Get<JoystickUI>().Rect.ScreenBounds)
                    .ToArray()
            )
        );
        foreach (var thing in drawn)
            Assert.All(
                controls,
                control => Assert.True(thing.Intersect(control).IsEmpty, $"{thing} is under {control}")
            );
    }

    // The box that the model fills, as the screen shows it.
    private static Rect Body(HudMatch match, EcsEntity entity)
    {
        var body = entity.Get<SceneObjectComponent>();
        var (root, box) = (body.SceneObject!.Transform, body.Bounds);
        // Every corner is projected, since which one is outermost on the screen depends on the
        // camera's angle.
        var corners = (
            from x in (float[])[box.Min.X, box.Max.X]
            from y in (float[])[box.Min.Y, box.Max.Y]
            from z in (float[])[box.Min.Z, box.Max.Z]
            select match.Camera.Camera.WorldToScreen(root.ToWorld(new Vector3(x, y, z))).AsVector2()
        ).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Rect Plate(HpItem bar)
    {
        Rect[] parts = [bar.NameText.Rect.ScreenBounds, bar.HpText.Rect.ScreenBounds];
        return Rect.Between(
            parts.Select(part => part.Min).Aggregate(Vector2.Min),
            parts.Select(part => part.Max).Aggregate(Vector2.Max)
        );
    }
}
