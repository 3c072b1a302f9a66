/*
 * Checks at three window shapes that neither the countdown nor the start word covers the name over
 * the player's own hero, measured with the real fonts after each has been up for a moment.
 */
namespace Varnhold.UI.Tests;

public sealed class CountdownTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_count_and_the_start_leave_the_players_own_name_readable(int width, int height)
    {
        using var match = new HudMatch(skipOpening: false).WithRealFonts();
        match.Resize(width, height);
        var announcer = match.Screen.Get<Announcer>();
        var name = match.Screen.Get<HpUI>().CreateHpBar(match.Player).NameText;
        match.Do(match.Hud.PlayReadyCountdown).Until(() => announcer.ReadyCountdown.Visible).Wait(0.4f);
        AssertClear(announcer.ReadyCountdown.SceneObject);
        match.Do(match.Hud.PlayGO).Wait(0.4f);
        AssertClear(announcer.GoObj);

        void AssertClear(SceneObject word)
        {
            var (drawn, under) = match.Read(() => (word.Rect.ScreenBounds, name.Rect.ScreenBounds));
            // A hidden word could pass the next check without proving anything, so it has to be
            // active first.
            Assert.True(word.IsActiveInScene, word.Name);
            Assert.True(drawn.Intersect(under).IsEmpty, $"{word.Name} at {drawn} covers the name at {under}");
        }
    }
}
