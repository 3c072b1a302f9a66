/*
 * Takes the hero pick through a full choice that ends in a match, a choice left to the clock, and
 * a pick that is undone and then broken up when the other player leaves. Each test builds its own
 * world, reaches the pick through LobbySteps and reads the pillars, where the first slot shows the
 * player's own skin.
 */
namespace Varnhold.Journeys.Tests;

public sealed class HeroPickTests
{
    [Fact]
    public void The_picked_hero_skin_and_special_skill_go_into_the_match_and_the_skin_is_remembered()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data =>
        {
            // Skin 202 is added and 203 is not, so the pick below must offer the one and refuse
            // the other.
            data.Skins.Add(202);
            data.CharDatas.UnlockSkills[2] = [GameSetting.SpecialSkillDash, GameSetting.SpecialSkillShield];
        });
        player.Do(() => HeroPreferences.SetSpecialSkill(2, GameSetting.SpecialSkillShield));
        LobbySteps.ReachPick(player);
        Assert.True(player.Screen.Shows("NoRank"));
        Assert.False(player.CanClick("Done") || player.CanClick("Hero4"));

        // Choosing hero 2 puts skin 201 on the pillar first, so the later change to 202 is the
        // work of the skin button.
        player.Click("Hero2").Until(() => player.Pillars()[0] == 201);
        Assert.False(player.CanClick("Skin203"));
        player.Click("Skin202").Until(() => player.Pillars()[0] == 202);
        player.Click("Done").Until(() => player.IsInMatch, seconds: 30);

        var own = player.Stage.Players.Single(one => one.CommandId == player.Id);
        Assert.Equal((202, GameSetting.SpecialSkillShield), (own.SkinId, own.SkillId));
        Assert.Equal(202, player.Read(() => HeroPreferences.SkinOf(2)));
    }

    [Fact]
    public void A_player_who_lets_the_time_run_out_is_given_a_hero()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        LobbySteps.ReachPick(player);
        Assert.Equal("00:30", player.Screen.TextOf("PickTime"));

        // Nothing is clicked, so the skins on all six pillars can only come from the clock running
        // out.
        player.Until(() => player.Pillars().All(skin => skin != 0), seconds: 60);

        Assert.Equal("00:00", player.Screen.TextOf("PickTime"));
        Assert.False(player.Screen.Shows("Done") || player.CanClick("Hero2"));
        player.Until(() => player.IsInMatch, seconds: 30);
    }

    [Fact]
    public void A_choice_can_be_taken_back_and_a_pick_that_breaks_up_leaves_nothing_behind()
    {
        using var world = TestWorld.Start();
        var (player, other) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        LobbySteps.ReachPick(player, other);
        // NoRank shows when the player searches alone, as in the first test, but not with a second
        // player in the match.
        Assert.False(player.Screen.Shows("NoRank"));

        player.Click("Hero1").Click("Done").Until(screen => screen.Shows("DoneMark0"));
        Assert.False(player.CanClick("Hero3"));
        // Hero3 was locked while the choice stood, so this click works only if Undo has freed the
        // heroes again.
        player.Click("Undo").Click("Hero3").Click("Done").Until(screen => screen.Shows("Undo"));
        other.Until(() => other.Pillars().Contains(301));

        world.Close(other);
        player.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60);
        // The confirmation came without another press of Play. The new pick must start empty, with
        // the choice of 301 forgotten.
        player.Click("Confirm").Until(screen => screen.Shows<SelectHeroUI>());

        Assert.Equal(0, player.Pillars()[0]);
        Assert.True(player.Screen.Shows("NoRank") && player.CanClick("Hero3"));
        Assert.False(player.Screen.Shows("DoneMark0") || player.CanClick("Done"));
    }
}
