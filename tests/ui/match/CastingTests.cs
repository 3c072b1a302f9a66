/*
 * Checks how keys, the pointer and the buttons become skill and item commands in a running match.
 * Each test drives a HudMatch with chained input and waits, and those about commands compare
 * match.Sent, which has their vectors, or match.Codes, which has the codes alone. Buttons count
 * from 0 and commands from 1: slots 0 to 2 send Skill1 to Skill3, and slots 3 to 5 send ItemSkill1
 * to ItemSkill3. A slot is ready, cooling down, or neither while its command or preparation is
 * under way.
 */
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

        // The turn goes out before the cast and as a unit vector: an enemy 2 units beyond gives
        // (0, 1). The cast carries (-1, 0), as does an item used without choosing a teammate.
        Assert.Equal([(CommandCode.Rotation, new Vector2(0, 1)), (skill, new Vector2(-1, 0))], match.Sent);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(-4, -3)]
    public void A_held_button_aims_at_the_ground_under_the_cursor(float right, float beyond)
    {
        using var match = new HudMatch();
        // Dividing by 5 gives a unit vector in both cases, as 3, 4 and 5 make a right triangle:
        // (3, 4) becomes (0.6, 0.8).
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
        // CanMove is false while the strike holds the hero; waiting for that keeps the check from
        // running before the strike has begun.
        match.Until(() => !course.CanMove).Wait(0.2f);
        Assert.InRange((float)match.Player.Forward.X, -1.01f, -0.99f);

        match.Wait(0.4f);
        Assert.True(course.CanMove);
        // D has been down all along, so the run to the right resumes without new input.
        Assert.Equal(1, (float)course.MovementDirection.X, 0.01f);
    }

    /// <summary>
    /// A drag of 50 pixels casts without turning. One of 60 begins to aim, and coming back to 40
    /// cancels, so nothing is sent; going out again to 70 aims once more, and the turn is sent
    /// before the cast. The button Skill2 sends no turn even at 100.
    /// </summary>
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
        // Q is still down here, so it is the right click, and not a release, that has hidden the
        // indicator.
        Assert.False(match.Indicator(1).IsActive);
        match.KeyUp(Key.Q).KeyDown(Key.Q).Wait(0.2f);
        match.Kill(match.Player, by: match[3]);
        // The release comes only after the hero is back, when a hold that had outlived the death
        // could cast again.
        match.Until(screen => !screen.Shows("DeadFilter")).Wait(0.2f).KeyUp(Key.Q);

        Assert.Empty(match.Sent);
    }

    [Fact]
    public void A_hold_that_begins_in_a_cooldown_aims_as_soon_as_it_is_over()
    {
        using var match = new HudMatch();
        match.MovePointer(match.PixelNearHero(5, 0)).Press(Key.Space).Wait(0.2f);
        Assert.Matches(@"^0\.[5-7]$", match.Screen.TextOf("Skill0"));

        // The first press falls in the cooldown and sends nothing; the second stays down, so that
        // it is already a hold when the cooldown ends.
        match.Press(Key.Space).KeyDown(Key.Space).Wait(0.2f);
        Assert.False(match.Indicator(0).IsActive);
        match.Until(() => match.Indicator(0).IsActive).KeyUp(Key.Space);

        Assert.Equal([CommandCode.Skill1, CommandCode.Rotation, CommandCode.Skill1], match.Codes);
    }

    [Fact]
    public void A_tap_uses_an_item_on_oneself_and_its_fold_out_offers_the_teammates()
    {
        using var match = new HudMatch(localPlayer: 4);

        match.Click("Skill3").Wait(1.5f);
        Assert.StartsWith("29.", match.Screen.TextOf("Skill3"));
        match.Click("Item4/FoldOut").Wait(0.3f);
        Assert.Equal([4, 5], match.Screen.Get<ItemTargets>("Targets4").Buttons.Select(head => head.TargetIndex));
        match.Click("Targets4/Target1").Until(screen => !screen.Shows("Targets4")).Wait(0.3f);

        // A number key folds the heads out, and the same key again uses the item on oneself.
        match.Press(Key.Digit3).Wait(0.3f);
        Assert.True(match.Screen.Shows("Targets5"));
        match.Press(Key.Digit3).Wait(0.3f);
        Assert.False(match.Screen.Shows("Targets5"));

        // The first number of the vector is the TargetIndex of the chosen teammate, 5 for Target1,
        // the second head; -1 means that none was chosen.
        Assert.Equal(
            [
                (CommandCode.ItemSkill1, new Vector2(-1, 0)),
                (CommandCode.ItemSkill2, new(5, 0)),
                (CommandCode.ItemSkill3, new(-1, 0)),
            ],
            match.Sent
        );
        // A number key that is kept down opens the item's introduction instead, and letting it go
        // must not send a fourth command.
        match.KeyDown(Key.Digit1).Until(screen => screen.Shows("ItemIntroduction")).KeyUp(Key.Digit1).Wait(0.2f);
        Assert.Equal(3, match.Sent.Count);
    }

    [Fact]
    public void A_fallen_teammate_is_grey_in_every_item_and_cannot_be_chosen()
    {
        using var match = new HudMatch(localPlayer: 4);
        match.Kill(match[5], by: match[0]);

        var places = new List<Rect>();
        foreach (var slot in (int[])[3, 4, 5])
        {
            match.Click($"Item{slot}/FoldOut").Wait(0.3f);
            var (alive, fallen) = match.Screen.Get<ItemTargets>($"Targets{slot}").Buttons is [var one, var other]
                ? (one, other)
                : throw new InvalidOperationException("An item offers two teammates.");
            Assert.Equal((false, true), (alive.Badge.Head.IsGrey, fallen.Badge.Head.IsGrey));
            Assert.Equal((true, false), (alive.Button.Interactable, fallen.Button.Interactable));
            places.Add(match.Read(() => fallen.Rect.ScreenBounds));
            match.ClickAt(match.PointOf(fallen.SceneObject)).Wait(0.2f);
        }

        // The three items fold out in the same place: the fallen teammate's head has one and the
        // same rectangle in all of them.
        Assert.Single(places.Distinct());
        Assert.Empty(match.Sent);
    }

    [Fact]
    public void A_teammate_who_cannot_be_chosen_just_now_is_darkened_in_colour_and_only_the_fallen_are_grey()
    {
        using var match = new HudMatch(localPlayer: 4);
        var stun = match.Player.Get<SkillCasterComponent>().CanCastAttribute;
        match.Click("Item4/FoldOut").Wait(0.3f);
        var heads = match.Screen.Get<ItemTargets>("Targets4").Buttons;
        (float Grey, float Dark)[] Looks() =>
            match.Read(() =>
                heads
                    .Select(head => DrawnLooks.Of(head.Rect.ScreenBounds))
                    .Select(l => (l.PictureGrey, l.Darkening))
                    .ToArray()
            );
        // Looks measures the drawn screen anew at each call, so the same heads can be compared
        // after each change.
        Assert.All(Looks(), look => Assert.Equal((0, 0), look));

        // Stunned, the player can use the item on nobody for now; the heads keep their colours.
        stun.RawValue = false;
        match.Wait(0.3f);
        Assert.All(Looks(), look => Assert.True(look is { Grey: 0, Dark: > 0.3f }, $"{look}"));
        stun.RawValue = true;

        // While the item is being prepared on one teammate, the other can wait.
        match.Wait(0.3f).Click(heads[0]).Wait(0.2f);
        Assert.Equal([CommandCode.ItemSkill2], match.Codes);
        Assert.True(Looks() is [{ Grey: 0 }, { Grey: 0, Dark: > 0.3f }], $"{string.Join(", ", Looks())}");

        match.Kill(match[5], by: match[0]);
        Assert.True(Looks()[1] is { Grey: > 0.9f, Dark: < 0.05f }, $"{Looks()[1]}");
    }

    [Fact]
    public void On_a_slow_line_a_slot_waits_for_the_match_and_comes_back_even_when_refused()
    {
        using var match = new HudMatch(lagTurns: 12);
        var (attack, dash) = (match.Screen.Get<SkillButton>("Skill0"), match.Screen.Get<SkillButton>("Skill2"));

        // The attack is on its way for over a second: a second tap sends nothing.
        match.Press(Key.Space).Wait(0.1f).Press(Key.E).Wait(0.8f).Press(Key.Space);
        Assert.Equal([CommandCode.Skill1, CommandCode.Skill3], match.Codes);

        // The dash arrives in the attack's swing and is refused, and the end of the swing gives it back.
        match.Until(() => attack.IsCooldown).Until(() => dash.IsReady);
        // The refusal gives the slot back without a cooldown, so the next tap can be sent straight
        // away.
        Assert.False(dash.IsCooldown);
        match.Press(Key.E).Until(() => dash.IsCooldown);

        // One that arrives after its hero has fallen comes back with the hero.
        match.Until(() => attack.IsReady).Press(Key.Space);
        match.Kill(match.Player, by: match[3]);
        match.Until(screen => !screen.Shows("DeadFilter")).Until(() => attack.IsReady);
        // Skill3 stands here twice, because the refused dash had been sent all the same; the
        // second tap on the attack left no trace.
        Assert.Equal([CommandCode.Skill1, CommandCode.Skill3, CommandCode.Skill3, CommandCode.Skill1], match.Codes);
    }

    [Fact]
    public void An_item_waits_out_its_preparation_and_a_stun_but_a_blow_that_breaks_it_off_gives_it_back()
    {
        using var match = new HudMatch();
        var item = match.Screen.Get<SkillButton>("Skill3");
        var stun = match.Player.Get<SkillCasterComponent>().CanCastAttribute;

        match.Click("Skill3").Wait(0.2f).Click("Skill3").Wait(0.2f);
        Assert.Equal([CommandCode.ItemSkill1], match.Codes);

        match.Hurt(match.Player, 10, by: match[3]);
        // The blow ended the preparation before the item was used, so there is no cooldown to wait
        // out.
        Assert.True(item.IsReady);
        match.Click("Skill3").Wait(0.2f);

        // Stunned, the preparation runs out, and the item is only used once the stun is over.
        stun.RawValue = false;
        match.Wait(3);
        // The preparation is over by now, but the stun still holds the item back, so it is in
        // neither state.
        Assert.Equal((false, false), (item.IsReady, item.IsCooldown));
        stun.RawValue = true;
        match.Until(() => item.IsCooldown);
        // A preparation sends its command when it begins and none when the item takes effect, so
        // two preparations make two commands, and the click during the first adds none.
        Assert.Equal([CommandCode.ItemSkill1, CommandCode.ItemSkill1], match.Codes);
    }

    [Fact]
    public void A_skill_that_turns_into_another_shows_it()
    {
        using var match = new HudMatch(skin: 601);
        var icon = match.Screen.Get<SkillFace>("Skill1").Icon;

        match.Press(Key.Q).Wait(1);

        Assert.Same(AssetLoader.LoadSprite("UI/Skill/RogueStrike"), icon.Sprite);
        // The indicator is checked along with the icon, since both have to belong to the skill
        // that is now in the slot.
        Assert.Equal("Range_sector", match.Indicator(1).Name);
    }
}
