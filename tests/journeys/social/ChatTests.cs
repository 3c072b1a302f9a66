/*
 * Follows chat lines from the sender to the rows, toasts and badge that show them. Two tests put
 * Ann and Bo in a party and let Ann write; the third needs no second client, because it hands
 * messages straight to SocialManager. What comes of a line takes time to show, so the tests wait
 * before they read the screen.
 */
using Varnhold.Social;

namespace Varnhold.Journeys.Tests;

public sealed class ChatTests
{
    [Theory]
    [InlineData("<b>{0}</b> <color=red>\\n", 1)]
    [InlineData("W", 200)]
    [InlineData("熔岩", 100)]
    public void A_line_reaches_the_lobby_and_the_chat_as_it_was_typed_and_stays_inside_them(string text, int times)
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby());
        ann.FormParty(bo);
        // Opening the page and leaving it clears the badge, as the last assertion also shows, so
        // the 1 below counts Ann's line alone.
        bo.OpenSocial().Click("Back");
        var (line, toasts) = (string.Concat(Enumerable.Repeat(text, times)), bo.WatchToasts());

        ann.Say(line);

        bo.Until(() => toasts.Contains($"Ann: {line}"));
        Assert.Equal("1", bo.Screen.TextOf("Social/Badge"));
        var row = bo.OpenSocial().Screen.All<ChatMessageItem>().Last();
        // With markup off, tags and braces have to appear as the characters that were typed.
        Assert.Equal(($"Ann: {line}", false), (row.MsgText.Text, row.MsgText.Markup));
        Assert.False(bo.Read(() => row.MsgText.IsCutShort));
        Assert.InRange(row.Rect.Size.X, 1, bo.Screen.Get<ScrollView>("Messages").Rect.Size.X);
        Assert.False(bo.Click("Back").Screen.Shows("Social/Badge"));
    }

    [Fact]
    public void A_line_that_draws_nothing_stays_unsent()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby());
        ann.FormParty(bo);
        const string Blank = "\u200B\u200B\u200B\u200B\u200B\u3164\u3164\u3164\u3164\u3164\uFEFF\u200D";

        ann.OpenSocial().Type("ChatLine", Blank).Press(Key.Enter).Wait(0.3f);

        // The text still stands in the field, so it was held back and not sent and cleared.
        Assert.Equal(Blank, ann.Read(() => ann.Screen.Get<InputField>("ChatLine").Text));
        Assert.DoesNotContain(
            ann.Screen.All<ChatMessageItem>(),
            row => row.MsgText.Text.StartsWith("Ann:", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_list_follows_a_burst_of_lines_unless_the_reader_has_scrolled_up()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby().OpenSocial();
        var list = player.Screen.Get<ScrollView>("Messages");

        for (var line = 1; line <= 160; line++)
            Hear($"line {line}");
        player.Wait(0.3f);
        // Position 0 is the end of the list, where the newest line stands.
        Assert.Equal(0, list.VerticalPosition, 0.001f);
        Assert.Equal(SocialManager.MAX_MESSAGE_COUNT, player.Screen.All<ChatMessageItem>().Count());
        Assert.Equal("Bo: line 11", player.Screen.TextOf("Message"));

        player.Do(() => list.VerticalPosition = 0.5f);
        Hear("one more");
        player.Wait(0.3f);
        // A list that jumped to the new line would be back at 0.
        Assert.Equal(0.5f, list.VerticalPosition, 0.01f);

        void Hear(string line)
        {
            var message = new SocialMessage
            {
                Type = SocialMessageType.Chat,
                NickName = "Bo",
                Content = line,
            };
            // The step after each message lets the client take them in one by one.
            player.Do(() => SocialManager.Instance.AddMessage(message)).Step();
        }
    }
}
