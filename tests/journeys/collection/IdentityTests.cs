/*
 * Takes players through naming themselves and choosing an avatar, with a test world of its own for
 * each test. A test shapes the account first, drives the screen by clicks and keys, then compares
 * what the client shows with what the server holds. With ChangeNameTimes at 0 the name form stands
 * in the lobby; later names go by the profile and cost diamonds. A restart and new login show what
 * the server kept, or bring in an edited account.
 */
namespace Varnhold.Journeys.Tests;

public sealed class IdentityTests
{
    /// <summary>
    /// Refused characters are dropped and the rest stays: without the space, brackets, braces and
    /// exclamation mark, "Ann_7b0" is left. Sixteen Latin letters are cut to fifteen, but six
    /// Chinese characters to five; both results take 15 bytes in UTF-8. The last row adds three
    /// invisible characters to "Bo".
    /// </summary>
    [Theory]
    [InlineData("Ann_7 <b>{0}!", "Ann_7b0", RenameStrings.BadCharacter)]
    [InlineData("abcdefghijklmnop", "abcdefghijklmno", RenameStrings.TooLong)]
    [InlineData("熔岩騎士之王", "熔岩騎士之", RenameStrings.TooLong)]
    [InlineData("沙漠猎人", "沙漠猎人", RenameStrings.Rules)]
    [InlineData("ヒーローず", "ヒーローず", RenameStrings.Rules)]
    [InlineData("Ñandú", "Ñandú", RenameStrings.Rules)]
    [InlineData("Coração🔥", "Coração", RenameStrings.BadCharacter)]
    [InlineData("Bo\u3164\uFE0F\u200D", "Bo", RenameStrings.BadCharacter)]
    public void A_first_name_is_free_and_comes_back_as_it_was_accepted(string typed, string accepted, int notice)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(diamonds: 0, account: data => data.ChangeNameTimes = 0);

        player.Type("Name", typed);
        Assert.Equal(player.Text(notice), player.Screen.TextOf("NameNotice"));
        player.Press(Key.Enter).Until(screen => !screen.Shows<ChangeNickNameUI>());

        player = world.Restart(player).LogInAgain();
        Assert.Contains(accepted, player.Screen.Texts);
        Assert.False(player.Screen.Shows<ChangeNickNameUI>());
    }

    [Fact]
    public void The_first_name_can_be_neither_skipped_nor_left_empty()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data => data.ChangeNameTimes = 0);

        // Two escapes try to leave the form, then Enter submits an empty field. The wait gives a
        // wrongly sent name time to show in the server's count.
        player.Press(Key.Escape).Press(Key.Escape).Click("Name").Press(Key.Enter).Wait(0.3f);

        Assert.Equal(player.Text(RenameStrings.Empty), player.Screen.TextOf("NameNotice"));
        Assert.Equal(0, world.Server.DataOf(player).ChangeNameTimes);
    }

    [Fact]
    public void A_later_name_is_paid_for_once_and_refused_when_the_diamonds_run_short()
    {
        using var world = TestWorld.Start();

        var player = world.NewPlayerInLobby("Ann");
        var cost = player.Read(() => GameSetting.RenameDiamondCost);
        // One diamond more than the price: a double click that pays once leaves exactly 1, too few
        // for the next rename.
        world.Server.Accounts.Edit(player.Id, data => data.Currencies[CurrencyId.Diamond] = cost + 1);
        player = world.Restart(player).LogInAgain();

        player.Click("Profile").Click("ChangeName").Type("Name", "Ann");
        Assert.Equal(player.Text(RenameStrings.Unchanged), player.Screen.TextOf("NameNotice"));
        // This text joins the "Ann" already in the field and makes "Annika".
        player.Type("ika").Click("ConfirmName").DoubleClick("PayName");
        player.Until(screen => !screen.Shows<ChangeNickNameUI>());
        Assert.Equal(("Annika", 1), (player.Record.Nickname, player.Record.Diamond));

        player.Click("ChangeName").Type("Name", "Bo").Click("ConfirmName");
        Assert.Equal(player.Text(StringDefine.DIAMONDS_NOT_ENOUGH), player.Message);
        Assert.Equal("Annika", world.Server.DataOf(player).Nickname);
    }

    [Fact]
    public void The_price_is_asked_in_place_of_the_form_and_the_name_is_kept_with_the_words_before_it()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby("Ann", diamonds: 500);

        player.Click("Profile").Click("ChangeName").Type("Name", "Kestrel_of_dune").Click("ConfirmName");
        Assert.False(player.Screen.Shows("NameForm"));
        // The name fills all fifteen places, and a no-break space ties it to the word before.
        Assert.EndsWith(
            " to\u00A0Kestrel_of_dune?",
            player.Read(() => player.Screen.Get<ChangeNickNameUI>().DoubleConfirmText.Text)
        );

        player.Click("KeepName");
        Assert.False(player.Screen.Shows("PayForName"));
        Assert.Equal("Kestrel_of_dune", player.Screen.Get<InputField>("NameForm/Name").Text);
    }

    [Fact]
    public void Only_an_unlocked_avatar_can_be_worn()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(account: data => data.UnlockAvatars.Add(7));

        // Only 7 was added to the unlocked avatars, so 18 must not offer the button.
        player.Click("Profile").Click("ChangeAvatar").Click("Avatar18");
        Assert.False(player.Screen.Shows("UseAvatar"));
        player.Click("Avatar7").Click("UseAvatar").Until(screen => !screen.Shows<SelectAvatarUI>());

        Assert.Equal(7, world.Server.DataOf(player).AvatarId);
    }
}
