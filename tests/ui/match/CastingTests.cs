using Varnhold.Common;

namespace Varnhold.UI.Tests;

public sealed class CastingTests
{
    [Theory]
    [InlineData(Key.Space, CommandCode.Skill1)]
    [InlineData(Key.Q, CommandCode.Skill2)]
    public void A_tap_turns_to_the_nearest_enemy_and_casts(Key key, CommandCode skill)
    {
        using var match = new HudMatch();
        match.PutEnemyNearHero(0, 2);
        match.Step(2).Press(key);

        Assert.Equal([(CommandCode.Rotation, new Vector2(0, 1)), (skill, new Vector2(-1, 0))], match.Sent);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(-4, -3)]
    public void A_held_button_aims_at_the_ground_under_the_cursor(float right, float beyond)
    {
        using var match = new HudMatch();
        var (cursor, way) = (match.PixelNearHero(right, beyond), new Vector3(right, 0, beyond) / 5);

        match.PointerDown(cursor).Wait(0.2f);
        Assert.True(match.Indicator(0).IsActive);
        Assert.InRange(Vector3.Distance(way, match.Indicator(0).Transform.Forward), 0, 0.002f);
        match.PointerUp(cursor).Wait(0.2f);

        Assert.Equal([CommandCode.Rotation, CommandCode.Skill1], match.Codes);
        var model = match.Player.Get<SceneObjectComponent>().ModelSceneObject!;
        Assert.InRange(Vector3.Distance(way, model.Transform.Forward), 0, 0.01f);
        Assert.False(match.Indicator(0).IsActive);
    }

    [Fact]
    public void A_hero_strikes_behind_itself_on_the_run_and_then_runs_on()
    {
        using var match = new HudMatch();
        var (cursor, course) = (match.PixelNearHero(-8, 0), match.Player.Get<DirectionComponent>());

        match.KeyDown(Key.D).PointerDown(cursor).Wait(0.25f).PointerUp(cursor);
        match.Until(() => !course.CanMove).Wait(0.2f);
        Assert.InRange((float)match.Player.Forward.X, -1.01f, -0.99f);

        match.Wait(0.4f);
        Assert.True(course.CanMove);
        Assert.Equal(1, (float)course.MovementDirection.X, 0.01f);
    }

    [Theory]
    [InlineData("Skill1", new[] { 50 }, CommandCode.Skill2)]
    [InlineData("Skill1", new[] { 60, 40 })]
    [InlineData("Skill1", new[] { 60, 40, 70 }, CommandCode.Rotation, CommandCode.Skill2)]
    [InlineData("Skill2", new[] { 100 }, CommandCode.Skill3)]
    public void A_drag_aims_and_coming_back_cancels(string button, int[] drags, params CommandCode[] expected)
    {
        using var match = new HudMatch();
        var start = Vector2.Round(match.PointOf(button));

        match.PointerDown(start).Wait(0.2f);
        foreach (var drag in drags)
            match.MovePointer(start + new Vector2(drag, 0));
        match.PointerUp(start + new Vector2(drags[^1], 0));

        Assert.Equal(expected, match.Codes);
    }

    [Fact]
    public void The_right_button_and_death_cancel_a_hold()
    {
        using var match = new HudMatch();
        var cursor = match.PixelNearHero(5, 0);

        match.MovePointer(cursor).KeyDown(Key.Q).Wait(0.2f).ClickAt(cursor, PointerButton.Right).Wait(0.2f);
        Assert.False(match.Indicator(1).IsActive);
        match.KeyUp(Key.Q).KeyDown(Key.Q).Wait(0.2f);
        match.Kill(match.Player, by: match[3]);
        match.Until(screen => !screen.Shows("DeadFilter")).Wait(0.2f).KeyUp(Key.Q);

        Assert.Empty(match.Sent);
    }

    [Fact]
    public void A_hold_that_begins_in_a_cooldown_aims_as_soon_as_it_is_over()
    {
        using var match = new HudMatch();
        match.MovePointer(match.PixelNearHero(5, 0)).Press(Key.Space).Wait(0.2f);
        Assert.Matches(@"^0\.[5-7]$", match.Screen.TextOf("Skill0"));

        match.Press(Key.Space).KeyDown(Key.Space).Wait(0.2f);
        Assert.False(match.Indicator(0).IsActive);
        match.Until(() => match.Indicator(0).IsActive).KeyUp(Key.Space);

        Assert.Equal([CommandCode.Skill1, CommandCode.Rotation, CommandCode.Skill1], match.Codes);
    }

    [Fact]
    public void A_number_key_folds_out_an_items_heroes_until_it_is_used()
    {
        using var match = new HudMatch(localPlayer: 4);

        match.Press(Key.Digit2).Wait(0.3f).Press(Key.Digit1).Wait(0.3f);
        Assert.False(match.Screen.Shows("Item4/Targets"));
        match.Click("Item3/Target0").Until(screen => !screen.Shows("Targets")).Wait(0.3f);

        Assert.Equal([(CommandCode.ItemSkill1, new Vector2(4, 0))], match.Sent);
        Assert.StartsWith("29.", match.Screen.TextOf("Skill3"));
        match.KeyDown(Key.Digit3).Until(screen => screen.Shows("ItemIntroduction"));
    }

    [Fact]
    public void A_skill_that_turns_into_another_shows_it()
    {
        using var match = new HudMatch(skin: 601);
        var icon = match.Screen.Get<SkillFace>("Skill1").Icon;

        match.Press(Key.Q).Wait(1);

        Assert.Same(AssetLoader.LoadSprite("UI/Skill/RogueStrike"), icon.Sprite);
        Assert.Equal("Range_sector", match.Indicator(1).Name);
    }
}
