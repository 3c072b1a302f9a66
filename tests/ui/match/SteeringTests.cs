/*
 * Feeds keys, pointers and a loss of focus into a running match, then checks the commands
 * collected in Sent and where the camera looks. Steering goes out as Direction commands whose
 * vector has z growing down the screen, and letting go is a Direction with a zero vector. Each
 * test builds its own HudMatch, so no held key or camera position carries over to the next.
 */
using Varnhold.Common;

namespace Varnhold.UI.Tests;

public sealed class SteeringTests
{
    private static readonly (CommandCode, Vector2) Stop = (CommandCode.Direction, Vector2.Zero);

    /// <summary>
    /// Up is z = -1. Two keys at right angles give 0.7071 on each axis, which keeps the length at
    /// 1, so a diagonal is no faster. D and then A gives A's direction, not a standstill.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Key.D)]
    [InlineData(0, -1, Key.Up)]
    [InlineData(0.70710677f, -0.70710677f, Key.W, Key.Right)]
    [InlineData(-1, 0, Key.D, Key.A)]
    public void Held_keys_steer_in_every_frame_and_stop_once(float x, float z, params Key[] keys)
    {
        using var match = new HudMatch();
        foreach (var key in keys)
            match.KeyDown(key);
        match.Sent.Clear();

        // Three frames held give three equal commands, but the three frames after release give one
        // stop between them.
        match.Step(3).Send(input => Array.ForEach(keys, input.KeyUp)).Step(3);

        var walk = (CommandCode.Direction, new Vector2(x, z));
        Assert.Equal([walk, walk, walk, Stop], match.Sent);
    }

    [Fact]
    public void A_finger_takes_the_joystick_anywhere_on_the_left_while_another_casts()
    {
        using var match = new HudMatch();
        var (thumb, button) = (new Vector2(400, 400), match.PointOf("Skill2"));

        match.PointerDown(thumb, pointer: 1).MovePointer(thumb + new Vector2(0, 300), pointer: 1);
        match.PointerDown(button, pointer: 2).PointerUp(button, pointer: 2);

        // The button named Skill2 sends the code Skill3, so the two numbers do not match.
        Assert.Contains(CommandCode.Skill3, match.Codes);
        Assert.Equal(new Vector2(0, 1), match.Sent.Last(sent => sent.Code == CommandCode.Direction).Vector);
        match.PointerUp(thumb, pointer: 1);
        Assert.Equal(Stop, match.Sent[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_focus_or_the_controls_stops_the_hero_and_casts_nothing(bool losesFocus)
    {
        using var match = new HudMatch();
        match.KeyDown(Key.D).KeyDown(Key.Q).PointerDown(match.PixelNearHero(4, 0)).Wait(0.3f);
        Assert.True(match.Indicator(0).IsActive);
        match.Sent.Clear();

        if (losesFocus)
            match.Send(input => input.FocusLost());
        else
            match.Hud.SetControlUI(false);
        match.Step(5);

        // Five frames bring one stop and no skill code, so the skill being aimed with Q is dropped
        // and not cast.
        Assert.Equal([Stop], match.Sent);
        Assert.False(match.Indicator(0).IsActive || match.Indicator(1).IsActive);
    }

    [Fact]
    public void The_mini_map_borrows_the_camera_and_a_fallen_hero_leaves_it_free()
    {
        using var match = new HudMatch();
        var middle = match.PointOf("MiniMap");

        match.PointerDown(middle).MovePointer(middle + new Vector2(20, -900));
        // The drag runs 900 pixels up, and the camera stops at the stage's edge, MinZ.
        Assert.Equal(match.Stage.MinZ, (float)match.Camera.Lookat.Z, 0.01f);
        Assert.InRange((float)match.Camera.Lookat.X, 2, 8);
        match.PointerUp(middle);
        Assert.False(match.Camera.PlayerControl);

        match.Kill(match.Player, by: match[3]);
        match.ClickAt(middle).Drag("DeadFilter", new Vector2(-128, 0)).Wait(1);
        // A full screen width of dragging is worth 48 world units: at a width of 1280, 128 pixels
        // move the view by 4.8. Dragging left moves it right.
        Assert.Equal(48f * 128 / Screen.Instance.Width, (float)match.Camera.Lookat.X, 0.1f);
        Assert.Empty(match.Sent);

        match.Until(screen => !screen.Shows("DeadFilter"));
        Assert.False(match.Camera.PlayerControl);
    }
}
