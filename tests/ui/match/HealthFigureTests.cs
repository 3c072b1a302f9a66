using Varnhold.Physics;
using Varnhold.Tests.Support;

namespace Varnhold.UI.Tests;

public sealed class HealthFigureTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void At_every_fill_no_end_of_the_fill_or_its_trail_shows_beside_the_health_figure(int width, int height)
    {
        using var match = new HudMatch().WithRealFonts();
        match.Resize(width, height);
        var teammate = match[1];
        teammate.PlaceAt(match.Player.Position + new FixedVector3(2, 0, 0));
        var bar = match.Screen.Get<HpUI>().CreateHpBar(teammate);
        var health = teammate.Get<HealthPointComponent>();
        match.Do(() => health.SetHp(0.05f)).Wait(2);

        for (var percent = 2; percent <= 100; percent += 2)
        {
            // A blow has just taken a little, so that the trail still shows how much.
            match.Do(() => health.SetHp(Math.Min(1, (percent + 3) / 100f))).Wait(0.5f);
            match.Do(() => health.SetHp(percent / 100f)).Step(2);

            var (faults, figure, drawn) = match.Read(() =>
            {
                var frame = DrawnFrame.Of(Canvases.Instance);
                return (BarEdges.Faults(frame, [bar.HpSprite, bar.Trail]).ToList(), bar.HpText.Text, frame.Items);
            });
            Assert.Contains(drawn, item => item.Text == figure);
            Assert.True(faults.Count == 0, $"At {percent}%, {string.Join("; ", faults)}");
        }
    }
}
