/*
 * Checks what the match screen shows: the opening, the score and clock, the bars over the heroes,
 * the numbers of blows, the buff icons and the report of a high ping. Except for the ping test,
 * each test drives a HudMatch and then reads the screen. The crowd tests join a bar's three texts
 * into one rectangle with Plate and compare the plates in pairs. Tests about movement compare
 * after every Step, so that an overlap of a single frame fails them. Screen rectangles count y
 * upwards.
 */
using Varnhold.Physics;

namespace Varnhold.UI.Tests;

public sealed class DisplayTests
{
    [Fact]
    public void The_opening_states_the_goal_and_counts_down_by_the_match_clock()
    {
        using var match = new HudMatch(localPlayer: 4, skipOpening: false);
        Assert.True(match.Screen.ShowsText("You fight for Red"));
        match.Hud.PlayReadyCountdown();

        // Stage.Time counts down in frames, and the opening is the part above TimeLimit, so the 3
        // has to appear with exactly three seconds of frames left above it.
        var start = ConfigManager.GameConfig.TimeLimit * GameSetting.FrameRate;
        foreach (var seconds in (int[])[3, 2, 1])
        {
            match.Until(screen => screen.Shows("Countdown") && screen.TextOf("Countdown") == $"{seconds}");
            Assert.Equal(seconds * GameSetting.FrameRate, match.Stage.Time - start);
        }
        match.Press(Key.Space).Until(screen => !screen.Shows("Briefing"));
        // A skill key pressed during the opening must not reach the match as a command.
        Assert.Empty(match.Sent);
    }

    [Fact]
    public void A_kill_shows_in_the_score_the_team_and_for_a_while_the_feed()
    {
        using var match = new HudMatch();

        match.Kill(match[4], by: match.Player);

        var screen = match.Screen;
        Assert.Equal(("1", "0"), (screen.TextOf("BlueScore"), screen.TextOf("RedScore")));
        Assert.Equal(("4", 3), (screen.TextOf("Hero4/DeadText"), screen.Named("Hero4/Life").Count()));
        var entry = screen.Get<KillMessageItem>();
        Assert.Equal((Theme.Green, Theme.Red), (entry.Killer.Background.Color, entry.Victim.Background.Color));
        Assert.True(screen.Shows("Knockout"));
        match.Wait(5);
        Assert.False(screen.Shows("KillMessage") || screen.Shows("DeadText") || screen.Shows("Knockout"));
    }

    [Fact]
    public void In_the_last_minute_the_clock_is_red_and_the_leaders_score_large()
    {
        using var match = new HudMatch();
        var (clock, blue) = (
            match.Screen.Get<Label>("Clock"),
            match.Screen.Get<Label>("BlueScore").SceneObject.Parent!
        );
        match.Kill(match[3], by: match[1]);

        // Stage.Time is what is left, while the clock counts up. Half a second on, about 61.5
        // seconds are left and the clock reads 01:59; a second later, with about 60.5 left, it
        // reads 02:00 and is red.
        match.Stage.Time = 62 * GameSetting.FrameRate;
        match.Wait(0.5f);
        Assert.Equal(("01:59", Theme.Text, 1), (clock.Text, clock.Color, blue.Transform.LocalScale.X));
        match.Wait(1);
        Assert.Equal(("02:00", Theme.Red, 1.5f), (clock.Text, clock.Color, blue.Transform.LocalScale.X));
        // This makes it one kill each, and without a leader the score goes back to its normal
        // size.
        match.Kill(match[1], by: match[4]);
        match.Wait(0.5f);
        Assert.Equal(1, blue.Transform.LocalScale.X);
    }

    [Fact]
    public void A_bar_stays_on_its_running_hero_and_numbers_come_and_go()
    {
        using var match = new HudMatch();
        var (bar, body) = (
            match.Screen.Get<HpUI>().CreateHpBar(match.Player),
            match.Player.Get<SceneObjectComponent>()
        );

        match.KeyDown(Key.D).Wait(0.2f);
        for (var frame = 0; frame < 10; frame++)
        {
            match.Step();
            // The place comes from where the model is drawn in this frame, and only the height
            // from TopPosition; a bar that followed a frame late would miss it while the hero
            // runs.
            var head = body.SceneObject!.Transform.DrawnPosition with { Y = body.TopPosition.Y };
            var drawn = match.Camera.Camera.WorldToScreen(head).AsVector2();
            Assert.InRange(Vector2.Distance(drawn, bar.Rect.ToScreen(Vector2.Zero)), 0, 0.05f);
        }

        match.Hurt(match.Player, 35, by: match[3]);
        Assert.Equal("35", match.Screen.TextOf("Number"));
        Assert.Equal($"{match.Player.Get<HealthPointComponent>().MaxHp - 35}", bar.HpText.Text);
        match.Until(screen => !screen.Shows("Number"));
    }

    [Fact]
    public void In_a_crowd_every_name_and_number_can_be_read()
    {
        using var match = new HudMatch();
        var spot = match.Player.Position;
        // The offsets are halved below, so the heroes crowd round the player at half a unit along
        // each axis.
        foreach (var (slot, x, z) in (ReadOnlySpan<(int, int, int)>)[(1, 1, 0), (3, 0, 1), (4, -1, 0), (5, 1, 1)])
            match[slot].PlaceAt(spot + new FixedVector3((Fixed64)x / 2, 0, (Fixed64)z / 2));

        match.Wait(0.5f);
        var plates = match.Read(() => match.Screen.All<HpItem>().Where(bar => bar.Visible).Select(Plate).ToArray());
        // Hidden bars would make the check below pass too easily, so the player and the four
        // placed heroes must all have one.
        Assert.True(plates.Length >= 5);
        foreach (var (one, i) in plates.Select((plate, i) => (plate, i)))
            Assert.All(plates[(i + 1)..], other => Assert.True(one.Intersect(other).IsEmpty, $"{one} covers {other}"));
    }

    [Fact]
    public void In_a_jostling_crowd_no_bar_passes_over_another_on_its_way()
    {
        using var match = new HudMatch();
        // The fixed seed gives the same walk on every run, so that a failing frame can be found
        // again.
        var (spot, shuffle) = (match.Player.Position, new System.Random(3));
        int[] slots = [1, 2, 3, 4, 5];
        var offsets = slots.Select(_ => Vector2.Zero).ToArray();

        for (var frame = 0; frame < 300; frame++)
        {
            // Each hero steps somewhere near the player ten times a second, so that they keep passing each other.
            for (var i = 0; frame % 6 == 0 && i < slots.Length; i++)
            {
                // A step is at most 0.3 units along each axis, and the walk stays within 2 units
                // of the player's spot on each.
                var step = new Vector2(shuffle.NextSingle() - 0.5f, shuffle.NextSingle() - 0.5f) * 0.6f;
                offsets[i] = Vector2.Clamp(offsets[i] + step, new(-2), new(2));
                match[slots[i]].PlaceAt(spot + new FixedVector3((Fixed64)offsets[i].X, 0, (Fixed64)offsets[i].Y));
            }
            match.Step();
            var plates = match.Read(() => match.Screen.All<HpItem>().Where(bar => bar.Visible).Select(Plate).ToArray());
            foreach (var (one, i) in plates.Select((plate, i) => (plate, i)))
                Assert.All(
                    plates[(i + 1)..],
                    other => Assert.True(one.Intersect(other).IsEmpty, $"{one} covers {other} in frame {frame}")
                );
        }
    }

    [Fact]
    public void Damage_and_healing_rise_beside_the_bars_and_never_cover_a_name_or_its_health()
    {
        using var match = new HudMatch();
        var spot = match.Player.Position;
        match[1].PlaceAt(spot + new FixedVector3(1, 0, 0));
        match[3].PlaceAt(spot + new FixedVector3(0, 0, -1));
        match.Wait(0.5f);

        var seen = 0;
        for (var blow = 0; blow < 12; blow++)
        {
            // The blows go round heroes 0, 1 and 3, and every fourth one heals. As 3 and 4 share
            // no divisor, the heals at blows 3, 7 and 11 reach heroes 0, 1 and 3 in turn.
            match.ChangeHealth(match[((int[])[0, 1, 3])[blow % 3]], blow % 4 == 3 ? 90 : -171, by: match[4]);
            for (var frame = 0; frame < 4; frame++)
            {
                match.Step();
                var (numbers, texts) = match.Read(() =>
                    (
                        match.Screen.Named("Number").Select(number => number.Rect.ScreenBounds).ToArray(),
                        match
                            .Screen.All<HpItem>()
                            .Where(bar => bar.Visible)
                            .SelectMany(bar => (Label[])[bar.NameText, bar.HpText])
                            .Select(text => text.Rect.ScreenBounds)
                            .ToArray()
                    )
                );
                seen = Math.Max(seen, numbers.Length);
                foreach (var number in numbers)
                    Assert.All(texts, text => Assert.True(number.Intersect(text).IsEmpty, $"{number} covers {text}"));
            }
        }
        // Without numbers there would be nothing to compare, so at least three must have been on
        // the screen together.
        Assert.True(seen >= 3, $"{seen}");
    }

    // The bar of a hero at the edge of the screen is kept on it, and a number beside it on that side would not be.
    [Theory]
    [InlineData(70)]
    [InlineData(1210)]
    public void At_the_edge_of_the_screen_the_numbers_of_blows_stay_on_it_and_clear_of_the_bar(float across)
    {
        using var match = new HudMatch();
        match.Resize(1280, 720);
        match.Player.PlaceAt(new FixedVector3(0, 0, 2));
        match.Wait(1);
        var enemy = match[3];
        match.PutBelowScreenPoint(enemy, new Vector2(across, 400));
        match.Wait(0.5f);
        var bar = match.Screen.Get<HpUI>().CreateHpBar(enemy);

        var seen = 0;
        for (var blow = 0; blow < 6; blow++)
        {
            match.ChangeHealth(enemy, -171, by: match.Player);
            for (var frame = 0; frame < 8; frame++)
            {
                match.Step();
                var (numbers, texts, screen) = match.Read(() =>
                    (
                        match.Screen.Named("Number").Select(number => number.Rect.ScreenBounds).ToArray(),
                        (Rect[])[bar.NameText.Rect.ScreenBounds, bar.HpText.Rect.ScreenBounds],
                        Engine.Screen.Instance.Size
                    )
                );
                seen = Math.Max(seen, numbers.Length);
                foreach (var number in numbers)
                {
                    Assert.True(number.X > -0.5f && number.Max.X < screen.X + 0.5f, $"{number} leaves the screen");
                    Assert.All(texts, text => Assert.True(number.Intersect(text).IsEmpty, $"{number} covers {text}"));
                }
            }
        }
        Assert.True(seen >= 2, $"{seen}");
    }

    // The line runs off the top of the screen, so that its bars are pressed down under the panels there as they go.
    [Theory]
    [InlineData(Key.W, 1)]
    [InlineData(Key.S, -1)]
    public void Walking_through_a_line_of_heroes_every_name_and_number_on_the_screen_stays_readable(Key key, int ahead)
    {
        using var match = new HudMatch();
        var spot = match.Player.Position;
        // The heroes stand in a zigzag along the player's way: x alternates between -0.5 and 0.5,
        // and z moves off in steps of half a unit up to 2.5, to the side that ahead gives.
        foreach (var (slot, i) in ((int[])[1, 3, 4, 5, 2]).Select((slot, i) => (slot, i)))
            match[slot]
                .PlaceAt(spot + new FixedVector3((Fixed64)(2 * (i % 2) - 1) / 2, 0, (Fixed64)(ahead * (i + 1)) / 2));
        match.Wait(0.5f).KeyDown(key);

        var screen = match.Read(() => new Rect(Vector2.Zero, Engine.Screen.Instance.Size));
        for (var frame = 0; frame < 120; frame++)
        {
            match.Step();
            // Only plates that lie wholly on the screen are compared, since one that is cut by the
            // edge cannot be read anyway.
            var plates = match.Read(() =>
                match
                    .Screen.All<HpItem>()
                    .Where(bar => bar.Visible)
                    .Select(Plate)
                    .Where(plate => screen.Contains(plate.Min) && screen.Contains(plate.Max))
                    .ToArray()
            );
            foreach (var (one, i) in plates.Select((plate, i) => (plate, i)))
                Assert.All(
                    plates[(i + 1)..],
                    other => Assert.True(one.Intersect(other).IsEmpty, $"{one} covers {other}")
                );
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_bar_near_the_top_edge_stays_out_from_under_the_panels_there(int panel)
    {
        using var match = new HudMatch();
        var teammate = match[1];
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        // The camera follows the player, so the player is moved first and the view comes to rest
        // before a screen point is turned into a place in the arena.
        match.Player.PlaceAt(new FixedVector3(0, 0, 4));
        match.Wait(1);

        var panels = match.Read(() => Covers(match.Screen));
        // The point is 30 pixels under the panel's lower edge, so the bar, which stands above its
        // hero, would reach into the panel if nothing moved it.
        match.PutBelowScreenPoint(teammate, new Vector2(panels[panel].Center.X, panels[panel].Y - 30));
        match.Wait(1);

        var plate = match.Read(() => Plate(bar));
        Assert.True(bar.Visible);
        Assert.All(panels, cover => Assert.True(plate.Intersect(cover).IsEmpty, $"{plate} is under {cover}"));
        // The bar must not give way further than it has to: the top of the plate stays within 100
        // pixels of the panel.
        Assert.InRange(plate.Max.Y, panels[panel].Y - 100, panels[panel].Y);
    }

    [Theory]
    [InlineData("Skill2")]
    [InlineData("Joystick")]
    public void A_bar_behind_the_controls_along_the_bottom_stands_above_them(string control)
    {
        using var match = new HudMatch();
        var teammate = match[1];
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        match.Player.PlaceAt(new FixedVector3(0, 0, 4));
        match.Wait(1);
        var (behind, controls) = match.Read(() =>
            (
                match.Screen.Named(control).First().Rect.ScreenBounds,
                match
                    .Screen.All<SkillButton>()
                    .Select(button => button.Rect.ScreenBounds)
                    .Append(match.Screen.Get<JoystickUI>().Rect.ScreenBounds)
                    .ToArray()
            )
        );

        match.PutBelowScreenPoint(teammate, behind.Center);
        match.Wait(1);

        var plate = match.Read(() => Plate(bar));
        Assert.All(controls, other => Assert.True(plate.Intersect(other).IsEmpty, $"{plate} is under {other}"));
        // A bar beside or beneath the controls would pass the check above as well, so this one
        // asks that it stand higher than the control in front of its hero.
        Assert.True(plate.Y > behind.Max.Y);
    }

    [Fact]
    public void While_the_player_is_down_bars_stand_above_the_countdown_and_its_caption()
    {
        using var match = new HudMatch();
        var teammate = match[1];
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        match.Player.PlaceAt(new FixedVector3(0, 0, 4));
        match.Wait(1);
        match.Kill(match.Player, by: match[3]);
        match.Until(screen => screen.ShowsText("Drag to look around")).Wait(0.5f);
        // Single throws unless exactly one label has this text. The pattern with var matches in
        // any case and only names the object, so that the caption's rectangle and its parent's
        // come from the same one.
        var (caption, wait) = match.Read(() =>
            match.Screen.All<Label>().Single(label => label.Text == "Drag to look around").SceneObject is var label
                ? (label.Rect.ScreenBounds, label.Parent!.Rect.ScreenBounds)
                : default
        );

        // Its feet are below the caption, so that its bar would stand on the caption.
        match.PutBelowScreenPoint(teammate, new Vector2(caption.Center.X, caption.Y - 50));
        match.Wait(0.5f);

        var plate = match.Read(() => Plate(bar));
        Assert.True(match.Screen.Shows("DeadFilter") && bar.Visible);
        Assert.True(plate.Y > wait.Max.Y, $"{plate} is under {wait}");
    }

    /// <summary>
    /// The order matters: the test of the top edge picks the scoreboard with 0 and the small map
    /// with 1.
    /// </summary>
    private static Rect[] Covers(ScreenReader screen) =>
        [screen.Get<Scoreboard>().Rect.ScreenBounds, screen.Get<SmallMapUI>().Rect.ScreenBounds];

    // The name, the number and the level, which must all be seen.
    private static Rect Plate(HpItem bar)
    {
        Rect[] parts = [bar.NameText.Rect.ScreenBounds, bar.HpText.Rect.ScreenBounds, bar.LevelText.Rect.ScreenBounds];
        // The smallest rectangle round all three texts takes in the gaps between them too, so the
        // checks are stricter than text against text.
        return Rect.Between(
            parts.Select(part => part.Min).Aggregate(Vector2.Min),
            parts.Select(part => part.Max).Aggregate(Vector2.Max)
        );
    }

    [Fact]
    public void Buff_icons_keep_the_order_in_which_their_buffs_began()
    {
        using var match = new HudMatch();
        var table = DesignManager.Instance.GetTable<DesignBuffTable>().IterateData();
        // The icons have to differ, because the buffs are told apart by their sprites alone at the
        // end.
        var buffs = table.Where(buff => buff.Icon != "").DistinctBy(buff => buff.Icon).Take(4).ToArray();
        // Icons that are there from the start of the match would stand in the list too, so the
        // test waits until they are gone.
        match.Until(screen => !screen.Shows("Buffs/Icon"));

        foreach (var buff in buffs[..3])
            MatchEvents.OnBuffStarted.Dispatch(match.Player, buff);
        // This ends the first buff on another hero, which must leave the player's own icon in
        // place.
        MatchEvents.OnBuffEnded.Dispatch(match[1], buffs[0]);
        MatchEvents.OnBuffEnded.Dispatch(match.Player, buffs[1]);
        MatchEvents.OnBuffStarted.Dispatch(match.Player, buffs[3]);

        // Buffs 0, 2 and 3 are left: the icons after the ended one move up, and the newest comes
        // last.
        Assert.Equal(
            buffs.Except([buffs[1]]).Select(buff => AssetLoader.LoadSprite("UI/Buff/" + buff.Icon)),
            match.Screen.Named("Buffs/Icon").Select(icon => icon.Require<Image>().Sprite)
        );
    }

    [Fact]
    public void A_high_ping_is_reported_only_when_it_is_the_worst_and_not_too_soon()
    {
        var watch = new HighPingWatch();
        int[] pings = [-1, 200, 250, 260, .. Enumerable.Repeat(240, 200), 255];

        // Of the first pings only 250 is reported, as 260 comes too soon after it. The run of 240s
        // lets time pass without being worse than 250. Then 255 counts although 260 was seen, so a
        // ping that was not reported does not raise the mark. The watch remembers, so each ping
        // has to go through it once and in order.
        Assert.Equal([250, 255], pings.Where(watch.IsWorthReporting).ToArray());
    }
}
