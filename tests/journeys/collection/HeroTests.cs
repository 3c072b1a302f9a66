/*
 * Plays through the hero screens as a user would: buying heroes and skins, choosing and reading
 * skills, viewing level rewards and watching skill demos. Each test starts its own TestWorld with
 * a server, takes a new player to the lobby, clicks by object name and then reads the screen, the
 * player's record or the server's data. Restarting and logging in again separates remembered
 * choices from those merely shown. AssertHeldClear holds the layout rules for skill explanations,
 * and ChecksumOfMatch reduces a whole match to one number for comparison.
 */
using System.Numerics;
using Varnhold.EcsComponent;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

public sealed class HeroTests
{
    /// <summary>
    /// These names double as click targets, as in HeadKnight, and a hero's id is its place counted
    /// from 1: the Rogue is sixth and has id 6.
    /// </summary>
    private static readonly string[] Heroes = ["Knight", "Archer", "Mage", "Berserker", "Healer", "Rogue"];

    [Fact]
    public void A_hero_is_bought_before_its_skin_and_then_stands_among_the_owned()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(coins: 90_000, diamonds: 9_000);

        player.Click("Heroes").Click("Rogue").Click("NextSkin").Click("BuySkin");
        // The skin is refused while the hero is not owned. The steps below have to go back to the
        // first skin before the hero can be bought.
        Assert.Equal(player.Text(StringDefine.BUY_HERO_FIRST), player.Message);

        player.Click("OK").Click("PreviousSkin").Click("BuyHero").Click("Pay1").Click("Great");
        player.Click("NextSkin").Click("BuySkin").Click("Pay1").Click("Great");

        // The purchase is checked in the server's data first, so a screen that merely looks right
        // is not enough.
        Assert.Contains(6, world.Server.DataOf(player).UnlockCharacters);
        Assert.Contains(602, world.Server.DataOf(player).Skins);
        Assert.False(player.Screen.Shows("BuySkin"));
        Assert.Equal($"{world.Server.CoinsOf(player)}", player.Screen.TextOf("HeroInfoPanel/Coins"));
        Assert.Equal(602, player.Screen.Get<HeroStage>("HeroInfoPanel/HeroStage").SkinId);

        player.Click("HeroInfoPanel/Back");
        var cards = player.Screen.All<HeroItem>().ToList();
        var rogue = cards.Single(card => card.SceneObject.Name == "Rogue");
        Assert.Equal(("LV 1", "2"), (rogue.LevelText.Text, rogue.SkinNumText.Text));
        // Every card ahead of the Rogue must be unlocked, which shows that the new hero has moved
        // in among the owned ones.
        Assert.DoesNotContain(cards.TakeWhile(card => card != rogue), card => card.LockImage.IsActive);
    }

    [Fact]
    public void Only_an_unlocked_special_skill_can_be_chosen_and_each_hero_remembers_its_own()
    {
        using var world = TestWorld.Start();
        // Only 502 is unlocked for hero 1, so the later click on Special505 must leave the choice
        // at 502.
        var player = world.NewPlayerInLobby(account: data => data.CharDatas.UnlockSkills[1] = [502]);

        player.Click("Heroes").Click("Knight").Click("Special").Click("Special502");
        player.Click("Special505").Click("Done");

        // After a restart the choice can only come from what was stored, not from objects still in
        // memory.
        player = world.Restart(player).LogInAgain();
        player.Click("Heroes").Click("Knight");
        Assert.Equal(502, player.Screen.Get<HeroSkills>().SpecialSkill.SkillId);
        player.Click("HeadArcher");
        // The Archer shows 501, so the Knight's choice has not spilled over to another hero.
        Assert.Equal(501, player.Screen.Get<HeroSkills>().SpecialSkill.SkillId);
    }

    [Theory]
    [InlineData("Skill1")]
    [InlineData("Special")]
    public void Holding_a_skill_explains_it_until_it_is_let_go(string skill)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        var point = player.Click("Heroes").Click("Knight").PointOf(skill);

        Assert.True(player.PointerDown(point).Wait(0.3f).Screen.Shows<SkillTooltip>());
        Assert.False(player.PointerUp(point).Screen.Shows<SkillTooltip>());
        // Letting go after a hold must not count as a click, which on Special would open the skill
        // picker.
        Assert.False(player.Screen.Shows<SpecialSkillUI>());
    }

    [Theory]
    [ClassData(typeof(EveryLanguage))]
    public void A_skill_explained_while_held_stays_on_screen_hides_no_control_or_title_and_breaks_no_word(
        LanguageType language
    )
    {
        using var world = TestWorld.Start();
        // The language is set while the player is starting, so that the screens are built in it
        // from the outset.
        world.PlayerStarting += starting => AccountManager.Instance.Db.Language = language;
        var player = world.NewPlayerInLobby();
        // Real font widths decide where lines break, so the fonts have to be in place before any
        // explanation is laid out.
        player.MeasuringInShippedFonts();
        player.Resize(1280, 720).Click("Heroes").Click("Knight");

        foreach (var hero in Heroes)
        {
            player.Click($"Head{hero}");
            foreach (var skill in (string[])["Skill1", "Skill2", "Special"])
                AssertHeldClear(player, skill, "HeroInfoPanel");
        }
        player.Click("ChangeSpecial");
        // The names are collected once and looked up again after each resize, because the
        // positions change with the window.
        var specials = player.Read(() =>
            player.Screen.All<SpecialSkillItem>().Select(item => item.SceneObject.Name).ToList()
        );
        Assert.NotEmpty(specials);

        // In the picker the explanation stands against the skill that is held, at any shape of window.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
        {
            player.Resize(width, height).Step();
            foreach (var special in specials)
                AssertHeldClear(player, special, "SpecialSkills/Frame", beside: true);
        }
    }

    /// <summary>
    /// Holds the skill, gathers all measurements while the explanation is visible, and only then
    /// asserts, so that a failure can name what was covered. With beside set, the explanation must
    /// also stand directly above or below the held skill.
    /// </summary>
    private static void AssertHeldClear(TestPlayer player, string skill, string window, bool beside = false)
    {
        var point = player.PointOf(skill);
        player.PointerDown(point).Wait(0.3f);
        var (tooltip, screen, covered, broken) = player.Read(() =>
        {
            var shown = player.Screen.Get<SkillTooltip>().SceneObject;
            var bounds = shown.Rect.ScreenBounds;
            // Running controls inside the window and the titles count as obstacles; only those
            // that overlap the explanation are kept, so an empty list means success.
            var controls = player
                .Screen.Named(window)
                .Single()
                .AllInTree<Control>()
                .Where(control => control.IsRunning)
                .Select(control => control.SceneObject)
                .Concat(player.Screen.Named("TitleBand"))
                .Concat(player.Screen.Named("Title"))
                .Where(control => !control.Rect.ScreenBounds.Intersect(bounds).IsEmpty);
            // Fault gives null for a label without a bad line end, and OfType drops those nulls.
            var lines = shown.AllInTree<Label>().Select(LineEnds.Fault).OfType<string>().ToList();
            return (bounds, Screen.Instance.Size, controls.Select(c => c.Name).ToList(), lines);
        });
        if (beside)
        {
            var held = player.Read(() => player.Screen.Named(skill).Single().Rect.ScreenBounds);
            // Only the side on which the explanation stands gives a positive distance. With the
            // skill at 400 to 480 and the explanation at 490 to 600, the larger of -200 and 10 is
            // 10, within the 36 allowed at a height of 720. An overlap makes both negative.
            var gap = Math.Max(held.Y - tooltip.Max.Y, tooltip.Y - held.Max.Y);
            Assert.True(
                gap >= 0 && gap <= screen.Y / 20 && tooltip.X <= held.Center.X && tooltip.Max.X >= held.Center.X,
                $"The explanation of {skill} at {tooltip} does not stand against it at {held}."
            );
        }
        Assert.True(
            tooltip.X >= 0 && tooltip.Y >= 0 && tooltip.Max.X <= screen.X && tooltip.Max.Y <= screen.Y,
            $"The explanation of {skill} leaves the screen."
        );
        Assert.True(covered.Count == 0, $"The explanation of {skill} covers {string.Join(", ", covered)}.");
        Assert.True(broken.Count == 0, $"In the explanation of {skill} a line {string.Join(", ", broken)}.");
        // Releasing hides the explanation, so the next skill starts from a clean press.
        player.PointerUp(point);
    }

    /// <summary>
    /// Level 1 earns nothing, so level 4 has earned the rewards of 2, 3 and 4, and 5 is next. The
    /// largest int stands for the top level, where no reward is left to mark as next.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2")]
    [InlineData(4, 3, "5")]
    [InlineData(int.MaxValue, int.MaxValue, null)]
    public void Level_rewards_mark_what_is_earned_and_what_comes_next(int level, int earned, string? next)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        var cap = player.Read(() => DesignManager.Instance.GetTable<DesignHeroLevelTable>().MaxLevel);
        // The level is cut to the table's maximum and written before the panel opens, as the rows
        // are filled from the record.
        player.Record.CharData.AllLevels[1] = Math.Min(level, cap);

        player.Click("Heroes").Click("Knight").Click("LevelRewards").Step();

        var rows = player.Screen.All<HeroRewardItem>().ToList();
        // There is one reward fewer than there are levels, so the expected count is cut to cap - 1
        // in the same way.
        Assert.Equal(Math.Min(earned, cap - 1), rows.Count(row => row.GotMask.IsActive));
        Assert.Equal(next, rows.SingleOrDefault(row => row.NextRewardObj.IsActive)?.LevelText.Text);
        Assert.Equal(next is null, player.Screen.ShowsText("--- / ---"));
    }

    [Fact]
    public void Rewards_and_remembered_choices_that_name_missing_rows_do_not_stop_the_panel()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        // Ids without a row are stored first and read back after the restart, so opening the panel
        // has to cope with them as remembered choices.
        player.Do(() =>
        {
            HeroPreferences.SetSkin(1, 999);
            HeroPreferences.SetSpecialSkill(1, 999);
        });
        player = world.Restart(player).LogInAgain();
        player.Click("Heroes").Click("Knight").Click("LevelRewards").Step();
        var row = player.Screen.All<HeroRewardItem>().First();

        foreach (var type in Enum.GetValues<LevelRewardType>())
        {
            // Each reward type is tried with an id that has no row; the icon must become empty
            // instead of throwing or keeping the previous row's picture.
            player.Do(() => row.SetData(new() { RewardType = type, RewardId = 999 }, curLevel: 1));
            Assert.Null(row.RewardIcon.Sprite);
        }
    }

    [Fact]
    public void Every_demo_hurts_or_heals_somebody_and_leaves_the_next_match_as_it_would_have_been()
    {
        // Two matches are played in separate worlds, one of them after all the demos. Equal
        // checksums mean that the demos left nothing behind that changes the simulation.
        Assert.Equal(ChecksumOfMatch(_ => { }), ChecksumOfMatch(WatchEveryDemo));

        static void WatchEveryDemo(TestPlayer player)
        {
            player.Click("Heroes").Click("Knight");
            foreach (var hero in Heroes)
            foreach (var demo in (string[])["Demo1", "Demo2"])
            {
                player.Click($"Head{hero}").Click(demo).Step(4);
                // The four steps let the demo set up its heroes before their health is noted; the
                // same number is used after Replay, so both readings are taken at the same point.
                var before = player.Read(Health);
                player.Until(() => !Health().SequenceEqual(before), what: $"{hero}'s {demo} to have an effect");
                Assert.Equal(before.Length, player.Screen.All<HpItem>().Count());

                player.Click("Replay").Step(4);
                Assert.Equal(before, player.Read(Health));
                player.Wait(0.8f).Click("SkillDemo/Close");
                // Closing must empty the stage context, or leftovers would join the next demo's
                // heroes.
                Assert.Empty(player.Read(() => Contexts.Stage.Entities));
            }
            player.Click("HeroInfoPanel/Back").Click("HeroListPanel/Back");
        }

        // The values come in the group's order, so a change in any one hero, or in the number of
        // heroes, makes the sequences differ.
        static int[] Health() =>
            [.. Contexts.Stage.Group<HealthPointComponent>().Select(hero => hero.Get<HealthPointComponent>().Hp)];
    }

    private static uint ChecksumOfMatch(Action<TestPlayer> beforehand)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        beforehand(player);
        player.EnterMatch().PlayToTheEnd();
        var checksum = player.Read(() => Contexts.Default.GetUnique<ChecksumComponent>().Checksum);
        // Two matches that failed to compute a checksum would both give 0 and compare as equal, so
        // 0 is ruled out here.
        Assert.NotEqual(0u, checksum);
        return checksum;
    }
}
